using PotatoFront.Backend.Client;
using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Online;

/// <summary>The local progress and the cloud copy side by side, refreshed every five seconds.</summary>
public class DataPreview : Behaviour
{
    [Phrase] public const string Figures = "Coins: {0}\nLevel: {1}\nXP: {2}\nSkins: {3}";

    public Text? localTxt;
    public Text? cloudTxt;
    public CloudAccountManager? cloudAccount;

    public override void Start()
    {
        InvokeRepeating(nameof(SlowUpdate), 0.2f, 5f);
    }

    void SlowUpdate()
    {
        if (!IsAlive(cloudAccount)) return;
        var local = cloudAccount!.GetLocalData();
        cloudAccount.GetCloudData();
        if (localTxt is not null)
        {
            localTxt.text = Localised.Format(Figures, local[CloudAccountManager.CoinsKey], local[CloudAccountManager.LevelKey],
                local[CloudAccountManager.XpKey], local[CloudAccountManager.SkinsKey]);
        }
    }

    public void ProcessCloudData(IReadOnlyDictionary<string, UserDataRecord> data)
    {
        var skins = data.TryGetValue(CloudAccountManager.SkinsKey, out var s) && s.Value.Length > 0
            ? s.Value.Split(CloudAccountManager.SkinSeparator).Length
            : 0;
        if (cloudTxt is not null)
        {
            cloudTxt.text = Localised.Format(Figures, Value(data, CloudAccountManager.CoinsKey), Value(data, CloudAccountManager.LevelKey),
                Value(data, CloudAccountManager.XpKey), skins);
        }
    }

    static string Value(IReadOnlyDictionary<string, UserDataRecord> data, string key) =>
        data.TryGetValue(key, out var r) ? r.Value : "";
}
