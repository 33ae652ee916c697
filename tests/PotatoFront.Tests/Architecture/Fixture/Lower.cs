namespace PotatoFront.Tests.Architecture.Fixture.Lower;

/// <summary>Named by the upper fixture only from inside method bodies.</summary>
public static class Target
{
    public static int Count { get; private set; }

    public static void Touch() => Count++;
}
