namespace PotatoFront.Backend.Store;

// What the store keeps and hands back; the service above it shapes them into answers.

public readonly record struct StatisticValue(string Name, int Value);

/// <summary>One row of a board; <see cref="Position"/> counts from 0.</summary>
public sealed record LeaderboardEntry(string AccountId, string? DisplayName, int Position, int Value);

/// <summary>A stored account. The password is only ever here as a salted hash.</summary>
public sealed record AccountRecord(string Id, string Email, PasswordHash Password, string? DisplayName, long CreatedAt);

public sealed record PasswordHash(string Hash, string Salt, int Iterations);
