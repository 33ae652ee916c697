using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>Short messages to the player from placement, upgrades, the roster and levelling.</summary>
internal static class Notice
{
    public static void Show(string text, float seconds, ToastColor color)
    {
        // Logged as well, so a message is never lost when a scene has no toast panel.
        Debug.Log(text);
        if (EngineObject.IsAlive(Toast.Instance))
        {
            Toast.Instance!.Show(text, seconds, color);
        }
    }
}
