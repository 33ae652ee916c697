using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// A panel that comes up unasked keeps its buttons shut for a moment, so a click the player had already begun
/// lands on nothing rather than on one of them.
/// </summary>
public class LateArming : Behaviour
{
    public const float DefaultDelay = 0.8f;

    public float delay = DefaultDelay;

    readonly List<Button> buttons = new();
    float armedAt;

    public override void OnEnable()
    {
        buttons.Clear();
        buttons.AddRange(GetComponentsInChildren<Button>());
        foreach (var button in buttons) button.interactable = false;
        armedAt = Time.realtimeSinceStartup + delay;
    }

    public override void Update()
    {
        if (buttons.Count == 0 || Time.realtimeSinceStartup < armedAt) return;
        foreach (var button in buttons) button.interactable = true;
        buttons.Clear();
    }
}
