using PotatoFront.Backend;
using PotatoFront.Content;
using PotatoFront.Simulation;

namespace PotatoFront.Server;

/// <summary>The server's replay judge: the game's own, on the content folder the server was given.</summary>
internal static class ServerJudge
{
    public static IReplayJudge Load(string contentFolder)
    {
        try
        {
            return new ReplayJudge(GameContent.Load(contentFolder));
        }
        catch (ContentException e)
        {
            throw new InvalidOperationException($"the game content in {contentFolder} cannot be used to play replays: {e.Message}", e);
        }
    }
}
