namespace PotatoFront.Content;

/// <summary>One wave of the fixed table: rockets per kind in release order, and the release interval it sets (null: keeps the last one).</summary>
public sealed record WaveRow(int[] counts, float? interval);
