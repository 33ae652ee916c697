using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Scenes;

/// <summary>
/// Plays a replay fetched from a verified board on the watching screen, which comes back to the daily challenge;
/// one it cannot play it names the reason for there, as for a file.
/// </summary>
public static class ReplayWatching
{
    public static void Watch(byte[] bytes)
    {
        var engine = Engine.Current;
        try
        {
            ReplayChoice.Watch(engine, ReplayFile.Read(bytes), DailyChallengeScene.Name);
        }
        catch (ReplayFormatException e)
        {
            ReplayChoice.Refuse(engine, e.Message, DailyChallengeScene.Name);
        }
        SceneManager.LoadScene(ReplayViewerScene.Name);
    }
}
