namespace PotatoFront.Platform.Services;

/// <summary>
/// The platform's achievements, by platform identifier: the game only ever asks whether one is unlocked and
/// unlocks it. Events are raised on the main thread.
/// </summary>
public interface IAchievementService
{
    /// <summary>Raised once initialisation has finished.</summary>
    event Action? Initialized;

    /// <summary>Raised on each new unlock, with its identifier, so the game can show it.</summary>
    event Action<string>? Unlocked;

    bool IsInitialized { get; }

    void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad);

    bool IsUnlocked(string achievement);

    void Unlock(string achievement);

    /// <summary>When the achievement was unlocked, or null when it is locked or the date is not known.</summary>
    DateTimeOffset? UnlockedAt(string achievement);
}
