namespace PotatoFront.Platform.Services;

/// <summary>The platform's achievements: the game only ever asks whether one is unlocked and unlocks it.</summary>
public interface IAchievementService
{
    /// <summary>Raised once initialisation has finished.</summary>
    event Action? Initialized;

    bool IsInitialized { get; }

    void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad);

    bool IsUnlocked(string achievement);

    void Unlock(string achievement);
}
