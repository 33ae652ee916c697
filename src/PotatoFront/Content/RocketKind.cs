using System.Text.Json.Serialization;

namespace PotatoFront.Content;

/// <summary>How a rocket kind is built: plain, with three exhausts, or armoured.</summary>
public enum RocketLook
{
    Plain,
    TripleExhaust,
    Protected,
}

/// <summary>One rocket kind as content/rockets.json describes it.</summary>
public sealed record RocketKind(
    string kind,
    string name,
    float health,
    float speed,
    float reward,
    bool givesOil,
    float damage,
    bool isProtected,
    string color)
{
    [JsonIgnore]
    public RocketLook look =>
        kind.StartsWith("protected", StringComparison.Ordinal) ? RocketLook.Protected
        : kind.EndsWith("tripleExhaust", StringComparison.Ordinal) ? RocketLook.TripleExhaust
        : RocketLook.Plain;
}
