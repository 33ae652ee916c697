using System.Text.Json.Serialization;

namespace PotatoFront.Persistence;

/// <summary>The record inside Progress.qdx; <c>xp</c> counts within the current level.</summary>
public sealed class ProgressData : ISaveRecord<ProgressData>
{
    [JsonRequired]
    public int level;

    [JsonRequired]
    public float xp;

    public ProgressData Copy() => new() { level = level, xp = xp };
}
