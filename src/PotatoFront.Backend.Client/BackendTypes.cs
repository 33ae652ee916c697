namespace PotatoFront.Backend.Client;

/// <summary>A refused or failed backend call. <see cref="ErrorReport"/> is the sentence the player is shown.</summary>
public sealed record BackendError(string Code, string ErrorReport)
{
    public const string Unreachable = "Unreachable";
    public const string NotLoggedIn = "NotLoggedIn";
    public const string InvalidCredentials = "InvalidCredentials";
    public const string UnreachableText = "Cannot reach the server";

    public string GenerateErrorReport() => ErrorReport;

    public override string ToString() => ErrorReport;
}

/// <summary>What a transport throws for a refused call; the client hands it on as a <see cref="BackendError"/>.</summary>
public sealed class BackendFailure(string code, string message) : Exception(message)
{
    public string Code { get; } = code;
}

/// <summary>The player profile a login may carry.</summary>
public sealed record PlayerProfile(string? DisplayName);

/// <summary>A login: the account and, when it was asked for and the account has one, its display name.</summary>
public sealed record LoginResult(string AccountId, PlayerProfile? Profile);

public sealed record RegisterResult(string AccountId);

/// <summary>One stored value of the player's data.</summary>
public sealed record UserDataRecord(string Value);

public readonly record struct StatisticUpdate(string StatisticName, int Value);

/// <summary>One row of a board; <see cref="Position"/> counts from 0.</summary>
public sealed record BoardEntry(string? DisplayName, string AccountId, int Position, int StatValue);

/// <summary>A session answer from a transport: the account, the session token and the display name if set.</summary>
public sealed record SessionReply(string AccountId, string SessionToken, string? DisplayName);
