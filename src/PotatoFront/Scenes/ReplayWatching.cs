using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Scenes;

/// <summary>
/// Plays a replay fetched from a verified board on the watching screen, which comes back to the daily challenge;
/// one it cannot play it names the reason for there, as for a file.
/// </summary>
public static class ReplayWatching
{
    public static void Watch(byte[] bytes) => Watch(bytes, DailyChallengeScene.Name);

    /// <summary>As <see cref="Watch(byte[])"/>, coming back to <paramref name="back"/>.</summary>
    public static void Watch(byte[] bytes, string back)
    {
        var engine = Engine.Current;
        try
        {
            ReplayChoice.Watch(engine, ReplayFile.Read(bytes), back);
        }
        catch (ReplayFormatException e)
        {
            ReplayChoice.Refuse(engine, e.Shown, back);
        }
        SceneManager.LoadScene(ReplayViewerScene.Name);
    }
}
