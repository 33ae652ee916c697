namespace PotatoFront.Tests.Architecture;

/// <summary>Layers point one way: a lower namespace never names a higher one, read from the compiled code.</summary>
public class NamespaceDependencyTests
{
    private static readonly Lazy<NamespaceGraph> Game = new(() => NamespaceGraph.Of(typeof(GameSetup).Assembly));
    private static readonly Lazy<NamespaceGraph> Desktop = new(() => NamespaceGraph.Of(typeof(PotatoFront.Desktop.Program).Assembly));

    [Theory]
    [InlineData("PotatoFront.Towers")]
    [InlineData("PotatoFront.Placement")]
    [InlineData("PotatoFront.Match")]
    [InlineData("PotatoFront.Progression")]
    [InlineData("PotatoFront.Localisation")]
    [InlineData("PotatoFront.Persistence")]
    [InlineData("PotatoFront.Feedback")]
    [InlineData("PotatoFront.Scenes")]
    public void Content_is_records_and_names_no_behaviour(string higher)
    {
        NoneOf(Game.Value.Naming("PotatoFront.Content", higher));
    }

    [Fact]
    public void The_game_library_namespaces_form_no_cycle()
    {
        NoneOf(Game.Value.Cycles());
    }

    [Fact]
    public void The_desktop_namespaces_form_no_cycle()
    {
        NoneOf(Desktop.Value.Cycles());
    }

    [Fact]
    public void References_inside_bodies_and_lambdas_count_for_the_type_that_wrote_them()
    {
        const string fixture = "PotatoFront.Tests.Architecture.Fixture";
        var graph = NamespaceGraph.Of(typeof(NamespaceDependencyTests).Assembly);
        Assert.Equal(
            [$"{fixture}.Upper.Caller -> {fixture}.Lower", $"{fixture}.Upper.Deferred -> {fixture}.Lower"],
            graph.Naming($"{fixture}.Upper", $"{fixture}.Lower"));
        Assert.Empty(graph.Naming($"{fixture}.Lower", $"{fixture}.Upper"));
    }

    private static void NoneOf(IReadOnlyList<string> found) => Assert.True(found.Count == 0, string.Join("\n", found));
}
