namespace PotatoFront.Backend;

/// <summary>A login or a registration: the account, the session that now speaks for it, and its display name if set.</summary>
public sealed record AuthResult(string AccountId, string SessionToken, string? DisplayName);

public readonly record struct StatisticValue(string Name, int Value);

/// <summary>One row of a board; <see cref="Position"/> counts from 0.</summary>
public sealed record LeaderboardEntry(string AccountId, string? DisplayName, int Position, int Value);

/// <summary>A stored account. The password is only ever here as a salted hash.</summary>
public sealed record AccountRecord(string Id, string Email, PasswordHash Password, string? DisplayName, long CreatedAt);

public sealed record PasswordHash(string Hash, string Salt, int Iterations);
