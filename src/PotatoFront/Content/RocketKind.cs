namespace PotatoFront.Content;

/// <summary>How a rocket kind is built: plain, with three exhausts, or armoured.</summary>
public enum RocketLook
{
    Plain,
    TripleExhaust,
    Protected,
}

/// <summary>
/// One rocket kind as content/rockets.json describes it. A kind is known by its place in the file, which is also
/// its place in the wave spawner's release order; <paramref name="family"/> names the plain kind it is a variant of.
/// </summary>
public sealed record RocketKind(
    string kind,
    RocketLook look,
    string family,
    string name,
    float health,
    float speed,
    float reward,
    bool givesOil,
    float damage,
    bool isProtected,
    string color);
