using System.Reflection;

namespace PotatoFront.Tests.Architecture;

/// <summary>
/// The engine knows no game and draws with nothing native; the game library calls neither Raylib nor Skia; the
/// backend client stands apart from the engine.
/// </summary>
public class AssemblyReferenceTests
{
    public static TheoryData<string, string> Forbidden => new()
    {
        { "PotatoFront.Engine", "PotatoFront" },
        { "PotatoFront.Engine", "Raylib-cs" },
        { "PotatoFront.Engine", "SkiaSharp" },
        { "PotatoFront.Engine", "HarfBuzzSharp" },
        { "PotatoFront", "Raylib-cs" },
        { "PotatoFront", "SkiaSharp" },
        { "PotatoFront", "HarfBuzzSharp" },
        { "PotatoFront.Backend.Client", "PotatoFront.Engine" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_assembly_references_nothing_below_it_must_not_know(string assembly, string forbidden)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(r => r.Name!);
        Assert.DoesNotContain(references, r => r == forbidden || r.StartsWith(forbidden + ".", StringComparison.Ordinal));
    }

    [Fact]
    public void The_engine_is_its_own_assembly()
    {
        Assert.Equal("PotatoFront.Engine", typeof(PotatoFront.Platform.Engine).Assembly.GetName().Name);
        Assert.Contains("PotatoFront.Engine", typeof(GameSetup).Assembly.GetReferencedAssemblies().Select(r => r.Name));
    }
}
