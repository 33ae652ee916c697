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

    /// <summary>The level in the Progress save; a fresh game's level 1 when the save cannot be read.</summary>
    public static int StoredLevel() => DataManager.LoadLevel() ?? 1;
}
