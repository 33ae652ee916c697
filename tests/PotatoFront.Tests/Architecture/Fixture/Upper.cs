namespace PotatoFront.Tests.Architecture.Fixture.Upper;

/// <summary>Names the lower fixture in a body only: no field, signature or attribute of its own mentions it.</summary>
public static class Caller
{
    public static void Call() => Lower.Target.Touch();
}

/// <summary>Names it only inside a lambda, which the compiler moves into a type of its own.</summary>
public static class Deferred
{
    public static Func<int> Later() => () => Lower.Target.Count;
}
