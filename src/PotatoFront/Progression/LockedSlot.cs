using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>The padlock in a level's place on the story road, gone once the level itself is shown.</summary>
public class LockedSlot : Behaviour
{
    public GameObject? level;

    public override void LateUpdate()
    {
        if (level is { activeSelf: true }) gameObject.SetActive(false);
    }
}
