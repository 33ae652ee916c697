using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>
/// On the dialogue box: match prompts that their own owners show again every frame (the next-wave prompt) stay
/// hidden while the box is up.
/// </summary>
public class DialogueCover : Behaviour
{
    public GameObject[] keepHidden = [];

    public override void LateUpdate()
    {
        foreach (var hidden in keepHidden)
        {
            if (hidden is { activeSelf: true }) hidden.SetActive(false);
        }
    }
}
