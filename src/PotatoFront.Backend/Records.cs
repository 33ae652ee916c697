namespace PotatoFront.Backend;

/// <summary>A login or a registration: the account, the session that now speaks for it, and its display name if set.</summary>
public sealed record AuthResult(string AccountId, string SessionToken, string? DisplayName);
