using PotatoFront.Feedback;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// Gives a shut button a voice: a press on it while it cannot be used says why, and what to do about it, in a
/// toast. A button that works is left to its own click.
/// </summary>
public class ShutButtonReason : Behaviour
{
    public const float Seconds = 3.5f;

    /// <summary>The English text shown; the toast puts it into the player's language.</summary>
    public string reason = "";

    Button? button;

    public override void Awake() => button = GetComponent<Button>();

    public override void Update()
    {
        if (button is null || button.interactable || reason.Length == 0 || !Input.GetMouseButtonUp(0) || !UnderPointer())
        {
            return;
        }
        if (IsAlive(Toast.Instance))
        {
            Toast.Instance!.Show(reason, Seconds, ToastColor.Blue);
        }
    }

    /// <summary>The topmost graphic under the pointer is this button or a part of it, not a panel over it.</summary>
    bool UnderPointer()
    {
        for (var t = Engine.Current.Ui.PointerHit?.transform; t is not null; t = t.parent)
        {
            if (t == transform)
            {
                return true;
            }
        }
        return false;
    }
}
