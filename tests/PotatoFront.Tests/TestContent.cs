using PotatoFront.Content;

namespace PotatoFront.Tests;

/// <summary>The game's own content, read once for the whole test run, as start-up reads it once for the game.</summary>
public static class TestContent
{
    public static readonly string Root = ContentFile.DefaultRoot();

    static readonly Lazy<GameContent> game = new(() => GameContent.Load(Root));

    public static GameContent Game => game.Value;

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
