namespace PotatoFront.Backend;

/// <summary>
/// The game's own content rules for a map file, which the backend core cannot name: the server and the game's
/// embedded backend hand it one built on the same code that checks the shipped maps.
/// </summary>
public interface IMapCheck
{
    /// <summary>The map's name as the file states it, or the sentence that says what is wrong with the file.</summary>
    MapVerdict Check(string mapFile);
}

/// <summary>Exactly one of <see cref="Name"/> (a good map) or <see cref="Problem"/> is set.</summary>
public sealed record MapVerdict(string? Name, string? Problem)
{
    public static MapVerdict Good(string name) => new(name, null);

    public static MapVerdict Bad(string problem) => new(null, problem);
}
