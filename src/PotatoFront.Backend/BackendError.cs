namespace PotatoFront.Backend;

/// <summary>What went wrong, in a form both sides of the wire agree on.</summary>
public enum BackendErrorCode
{
    InvalidCredentials,
    RateLimited,
    InvalidInput,
    NotLoggedIn,
    RecoveryLinkInvalid,
    UnknownTitle,
    StorageFull,
    Unreachable,
    ServerError,
    Busy,
    Unavailable,
    NotFound,
    Forbidden,
    ReplayRefused,
    ScoreMismatch,
}

/// <summary>A refused request. <see cref="Exception.Message"/> is a sentence the player can act on.</summary>
public sealed class BackendException(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code { get; } = code;

    public static BackendException InvalidCredentials() => new(BackendErrorCode.InvalidCredentials, ErrorText.InvalidCredentials);

    public static BackendException RateLimited() => new(BackendErrorCode.RateLimited, ErrorText.RateLimited);

    public static BackendException NotLoggedIn() => new(BackendErrorCode.NotLoggedIn, ErrorText.NotLoggedIn);

    public static BackendException Invalid(string sentence) => new(BackendErrorCode.InvalidInput, sentence);

    public static BackendException Busy() => new(BackendErrorCode.Busy, ErrorText.Busy);
}

/// <summary>The sentences the player reads when the backend says no.</summary>
public static class ErrorText
{
    public const string InvalidCredentials = "Invalid e-mail or password";
    public const string RateLimited = "Too many attempts, try again in a minute";
    public const string Unreachable = "Cannot reach the server";
    public const string NotLoggedIn = "Your session has ended, please log in again";
    public const string RecoveryLinkInvalid = "This reset link has expired or was already used";
    public const string UnknownTitle = "The server does not host this game";
    public const string ServerError = "The server could not do that, please try again later";
    public const string Busy = "The server is busy, please try again in a moment";
    public const string Unavailable = "The server cannot reach its database, please try again in a moment";
    public const string BadEmail = "Enter a valid e-mail address";
    public const string BadPassword = "The password must be 6 to 100 characters long";
    public const string BadDisplayName = "The display name must be 4 to 16 characters long";
}
