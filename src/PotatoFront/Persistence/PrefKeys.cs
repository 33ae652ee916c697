using PotatoFront.Localisation;

namespace PotatoFront.Persistence;

/// <summary>
/// Every key of the preference store, with the defaults the game reads them with.
/// An absent key reads as 0, 0.0 or "" unless a default here says otherwise.
/// </summary>
public static class PrefKeys
{
    // Settings.
    /// <summary>int, created as <see cref="AutoWavesCreated"/>: the next wave starts by itself.</summary>
    public const string AutoWaves = "AutoWaves";
    public const int AutoWavesCreated = 1;
    /// <summary>int, <see cref="ReverseModeDefault"/>: rockets run the path backwards when 1.</summary>
    public const string ReverseMode = "ReverseMode";
    public const int ReverseModeDefault = 0;
    /// <summary>int, <see cref="GameModeDefault"/>: 0 tactical, 1 all unlocked countryballs, 2 sandbox.</summary>
    public const string GameMode = "GameMode";
    public const int GameModeDefault = 0;
    /// <summary>int, created as and read as <see cref="HotkeysDefault"/>: keyboard shortcuts R and B work.</summary>
    public const string Hotkeys = "Hotkeys";
    public const int HotkeysDefault = 1;
    /// <summary>int per action, absent: "Key" + the action's name holds the player's key for it (<see cref="KeyBindings"/>).</summary>
    public const string KeyBindingPrefix = KeyBindings.Prefix;
    /// <summary>int, created as <see cref="PurchaseConfirmationCreated"/>: placing waits for a confirm button.</summary>
    public const string PurchaseConfirmation = "PurchaseConfirmation";
    /// <summary>1 on phones, where a finger hides the tile, and 0 elsewhere.</summary>
    public static int PurchaseConfirmationCreated(bool phone) => phone ? 1 : 0;
    /// <summary>float, <see cref="VolumeDefault"/>: master volume 0 to 1.</summary>
    public const string Volume = "Volume";
    public const float VolumeDefault = 0.85f;
    /// <summary>int, created as 1: 0 exclusive full screen, 1 full-screen window, 2 windowed.</summary>
    public const string Screen = "Screen";
    /// <summary>int, created as 1: shots draw trails.</summary>
    public const string Trails = "Trails";
    /// <summary>string, <see cref="LanguageDefault"/>: interface language code.</summary>
    public const string Language = LanguageKeys.Language;
    public const string LanguageDefault = LanguageKeys.LanguageDefault;
    /// <summary>string, reads as <see cref="FirstTimeDefault"/>; "done" once the first-start language choice ran.</summary>
    public const string FirstTime = LanguageKeys.FirstTime;
    public const string FirstTimeDefault = LanguageKeys.FirstTimeDefault;
    public const string FirstTimeDone = LanguageKeys.FirstTimeDone;
    /// <summary>int, presence only: interstitial ads even when ads are otherwise off.</summary>
    public const string ForceAds = "ForceAds";
    /// <summary>int, 0: 1 never offers the rating prompt again.</summary>
    public const string RateNever = "RateNever";
    /// <summary>int, absent: 1 once the player has won or lost a match; the rating invitation waits for it.</summary>
    public const string MatchFinished = "MatchFinished";
    /// <summary>int, created as <see cref="PrivacyShownDefault"/> by the terms screen; nothing reads it.</summary>
    public const string PrivacyShown = "PrivacyShown";
    public const int PrivacyShownDefault = 0;

    /// <summary>int, absent on a new player's first match: the next first-match hint; past the last when done or dismissed.</summary>
    public const string FirstMatchHints = "FirstMatchHints";

    /// <summary>int, <see cref="InterfaceScaleDefault"/>: the interface's size in per cent, 75 to 200.</summary>
    public const string InterfaceScale = "InterfaceScale";
    public const int InterfaceScaleDefault = 100;
    /// <summary>int, 0: the colours tuned for a colour-vision deficiency; 0 none, 1 protanopia, 2 deuteranopia, 3 tritanopia.</summary>
    public const string ColourVision = "ColourVision";

    // Cosmetics.
    /// <summary>string, absent: pattern colour as hex digits without "#".</summary>
    public const string PatternColor = "PatternColor";
    /// <summary>string, absent: background colour as hex digits without "#".</summary>
    public const string CameraColor = "CameraColor";
    /// <summary>int, 0: number of equipped skins.</summary>
    public const string SkinCount = "skin_count";
    /// <summary>string, "": reference of the equipped skin at that position.</summary>
    public static string SkinEquip(int index) => "skinEquips_" + index;
    /// <summary>int, presence only (value 0): that colour has been bought.</summary>
    public static string ColorBought(string colorObjectName, string parentObjectName) => colorObjectName + parentObjectName;
    /// <summary>int, presence only (value 0): the skin of that countryball has been bought.</summary>
    public static string SkinBought(string countryballReference) => countryballReference;

    // Story and records.
    /// <summary>int, 0: 1 when the countryball was unlocked through story mode.</summary>
    public static string SMunlocked(string countryballReference) => "SMunlocked" + countryballReference;
    /// <summary>int per map, <see cref="StageDefault"/>: the story stage the player is on.</summary>
    public static string Stage(string sceneName) => sceneName + "stage";
    public const int StageDefault = 1;
    /// <summary>int per map, 0: 1 when every stage of the story map is won.</summary>
    public static string Complete(string sceneName) => sceneName + "complete";
    /// <summary>int per map, 0: best wave completed.</summary>
    public static string MaxWaves(string sceneName) => sceneName + "_MaxWaves";
    /// <summary>int per map, 0: most kills in one match.</summary>
    public static string MaxKills(string sceneName) => sceneName + "_MaxKills";
    /// <summary>float per map, 0.0: seconds spent on the map.</summary>
    public static string TimePlayed(string sceneName) => sceneName + "_TimePlayed";

    // Cloud account.
    public const string Username = "username";
    public const string Mail = "mail";
    /// <summary>Only in stores of an earlier version: the encrypted password, moved out once and deleted.</summary>
    public const string Password = "password";
    /// <summary>string, "": the game server to use; empty for the backend built into the game.</summary>
    public const string BackendUrl = "BackendUrl";

    /// <summary>float and int, created as 0.0 and 1 at start-up; nothing reads them.</summary>
    public const string XP = "XP";
    public const string Level = "Level";
}
