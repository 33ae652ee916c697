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

/// <summary>
/// Exactly one of <see cref="Name"/> (a good map) or <see cref="Problem"/> is set. <see cref="Digest"/> names the map
/// itself, whatever its file's spacing and scene name: two files with one digest play the same match.
/// </summary>
public sealed record MapVerdict(string? Name, string? Problem, string? Digest = null)
{
    public static MapVerdict Good(string name, string? digest = null) => new(name, null, digest);

    public static MapVerdict Bad(string problem) => new(null, problem);
}
