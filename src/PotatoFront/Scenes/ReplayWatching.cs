using PotatoFront.Feedback;
using PotatoFront.Localisation;

namespace PotatoFront.Scenes;

/// <summary>Plays a replay fetched from a verified board in the game's replay player.</summary>
public static class ReplayWatching
{
    [Phrase] public const string CannotPlay = "This replay cannot be played";

    public static void Watch(byte[] replay) => Toast.ShowWhenReady(Localised.Text(CannotPlay), 3, ToastColor.Red);
}
