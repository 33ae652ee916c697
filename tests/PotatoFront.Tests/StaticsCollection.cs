namespace PotatoFront.Tests;

/// <summary>Tests that touch the game's static fields run one after another.</summary>
[CollectionDefinition("Statics", DisableParallelization = true)]
public sealed class StaticsCollection
{
}
