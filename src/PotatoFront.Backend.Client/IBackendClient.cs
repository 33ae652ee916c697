namespace PotatoFront.Backend.Client;

/// <summary>
/// The game's backend: every call returns at once and later answers with exactly one of its result or its error,
/// on the main thread. The login it holds outlives scenes.
/// </summary>
public partial interface IBackendClient
{
    bool IsClientLoggedIn();

    /// <summary>The account of the current login, or null when logged out.</summary>
    string? LoggedInAccountId { get; }

    void LoginWithEmailAddress(string email, string password, bool getPlayerProfile, Action<LoginResult> onResult,
        Action<BackendError> onError);

    void RegisterUser(string email, string password, bool requireBothUsernameAndEmail, Action<RegisterResult> onResult,
        Action<BackendError> onError);

    /// <summary>
    /// Logs out here at once and asks the backend to end the session (with <paramref name="everywhere"/>, every
    /// session of the account); <paramref name="onError"/> says only that the backend was not told.
    /// </summary>
    void LogOut(bool everywhere, Action onResult, Action<BackendError> onError);

    void SendAccountRecoveryEmail(string email, string titleId, Action onResult, Action<BackendError> onError);

    void UpdateUserTitleDisplayName(string displayName, Action<string> onResult, Action<BackendError> onError);

    void UpdateUserData(IReadOnlyDictionary<string, string> data, Action onResult, Action<BackendError> onError);

    /// <summary>All of the player's data; the map is null when the player has none.</summary>
    void GetUserData(Action<IReadOnlyDictionary<string, UserDataRecord>?> onResult, Action<BackendError> onError);

    void UpdatePlayerStatistics(IReadOnlyList<StatisticUpdate> statistics, Action onResult, Action<BackendError> onError);

    void GetLeaderboard(string statisticName, int startPosition, int maxResultsCount, Action<IReadOnlyList<BoardEntry>> onResult,
        Action<BackendError> onError);

    void GetLeaderboardAroundPlayer(string statisticName, int maxResultsCount, Action<IReadOnlyList<BoardEntry>> onResult,
        Action<BackendError> onError);
}
