namespace PotatoFront.Tests;

/// <summary>
/// Tests that borrow the process's console streams run alone: a capture would catch another test's lines, and
/// two borrowers side by side would hand the streams back crossed.
/// </summary>
[CollectionDefinition("Console", DisableParallelization = true)]
public sealed class ConsoleCollection
{
}
