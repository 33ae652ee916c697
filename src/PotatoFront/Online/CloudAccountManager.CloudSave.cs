using System.Globalization;
using System.Text;
using PotatoFront.Backend.Client;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Online;

// Cloud save: the local progress copied whole to the player's cloud data, or the cloud copy back over it.
public partial class CloudAccountManager
{
    [Phrase] public const string ProgressUnreadable = "Your progress could not be read, so nothing was saved to the cloud";
    [Phrase] public const string SavedToCloud = "Data saved to cloud";
    [Phrase] public const string LoadedFromCloud = "Data loaded from client";

    public const string LevelKey = "Level";
    public const string XpKey = "Xp";
    public const string CoinsKey = "Coins";
    public const string SkinsKey = "Skins";
    public const char SkinSeparator = '|';

    public void Save()
    {
        var skins = new StringBuilder();
        foreach (var refer in BoughtSkins())
        {
            if (skins.Length > 0) skins.Append(SkinSeparator);
            skins.Append(refer);
        }
        var progress = DataManager.LoadProgress();
        var coins = DataManager.LoadCoins();
        if (progress is null || coins is null)
        {
            // Sending zeros would wipe a good cloud copy with a broken local one.
            Say(ProgressUnreadable, 3, ToastColor.Red);
            return;
        }
        var data = new Dictionary<string, string>
        {
            [LevelKey] = progress.level.ToString(CultureInfo.InvariantCulture),
            [XpKey] = progress.xp.ToString("R", CultureInfo.InvariantCulture),
            [CoinsKey] = coins.coins.ToString(CultureInfo.InvariantCulture),
            [SkinsKey] = skins.ToString(),
        };
        Client.UpdateUserData(data, OnDataSend, OnFail);
    }

    public void Load() => Client.GetUserData(OnDataReceive, OnFail);

    /// <summary>The four keys, with "Skins" holding how many skins are bought.</summary>
    public Dictionary<string, string> GetLocalData()
    {
        var progress = DataManager.LoadProgress();
        var coins = DataManager.LoadCoins();
        return new Dictionary<string, string>
        {
            [LevelKey] = (progress?.level ?? 0).ToString(CultureInfo.InvariantCulture),
            [XpKey] = (progress?.xp ?? 0f).ToString(CultureInfo.InvariantCulture),
            [CoinsKey] = (coins?.coins ?? 0).ToString(CultureInfo.InvariantCulture),
            [SkinsKey] = BoughtSkins().Count.ToString(CultureInfo.InvariantCulture),
        };
    }

    public void GetCloudData()
    {
        // Logged out there is no cloud copy to show, and asking would only raise a red toast every five seconds.
        if (!Client.IsClientLoggedIn()) return;
        Client.GetUserData(OnCloudRecievePreview, OnFail);
    }

    void OnDataSend()
    {
        if (!IsAlive(this)) return;
        Say(SavedToCloud, 2, ToastColor.Dark);
    }

    void OnDataReceive(IReadOnlyDictionary<string, UserDataRecord>? data)
    {
        if (!IsAlive(this)) return;
        Say(LoadedFromCloud, 2, ToastColor.Dark);
        if (!HasAllKeys(data)) return;
        if (!int.TryParse(data![LevelKey].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            || !float.TryParse(data[XpKey].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var xp)
            || !int.TryParse(data[CoinsKey].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins)
            || SaveRecordCheck.Problem(new ProgressData { level = level, xp = xp }) is not null || SaveRecordCheck.Problem(new CoinData { coins = coins }) is not null)
        {
            return;
        }
        DataManager.SaveProgress(level, xp);
        DataManager.SaveCoins(coins);
        var catalogue = Catalogue();
        foreach (var ball in catalogue)
        {
            if (ball.refer is { } refer && Prefs.HasKey(PrefKeys.SkinBought(refer))) Prefs.DeleteKey(PrefKeys.SkinBought(refer));
        }
        foreach (var refer in data[SkinsKey].Value.Split(SkinSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Only countryballs of the catalogue: a cloud copy must not be able to write any other setting.
            if (InCatalogue(catalogue, refer)) Prefs.SetInt(PrefKeys.SkinBought(refer), 0);
        }
        SkinEquiper.skinEquips.Clear();
        PreferenceManager.SaveSkinPrefs(SkinEquiper.skinEquips);
    }

    void OnCloudRecievePreview(IReadOnlyDictionary<string, UserDataRecord>? data)
    {
        if (!IsAlive(this) || !HasAllKeys(data) || !IsAlive(dataPreview)) return;
        dataPreview!.ProcessCloudData(data!);
    }

    static bool HasAllKeys(IReadOnlyDictionary<string, UserDataRecord>? data) =>
        data is not null && data.ContainsKey(LevelKey) && data.ContainsKey(XpKey) && data.ContainsKey(CoinsKey) && data.ContainsKey(SkinsKey);

    /// <summary>The references of the bought skins, in catalogue order.</summary>
    List<string> BoughtSkins()
    {
        var bought = new List<string>();
        foreach (var ball in Catalogue())
        {
            if (ball.refer is { } refer && Prefs.HasKey(PrefKeys.SkinBought(refer))) bought.Add(refer);
        }
        return bought;
    }

    Countryball[] Catalogue()
    {
        var placement = IsAlive(essentials) ? essentials!.GetComponentInChildren<TowerPlacement>(includeInactive: true) : null;
        return placement?.countryballs ?? [];
    }

    static bool InCatalogue(Countryball[] catalogue, string refer)
    {
        foreach (var ball in catalogue)
        {
            if (ball.refer == refer) return true;
        }
        return false;
    }
}
