using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Scenes;

namespace PotatoFront.Desktop;

/// <summary>--replay FILE in the window: the watching screen opens on the file, or says plainly why it cannot.</summary>
internal static class ReplayWatch
{
    public static void Ask(Engine engine, string path)
    {
        try
        {
            ReplayChoice.Watch(engine, ReplayImport.Read(path), ReplaysScene.Name);
        }
        catch (ReplayFormatException e)
        {
            ReplayChoice.Refuse(engine, e.Shown, ReplaysScene.Name);
        }
    }
}
