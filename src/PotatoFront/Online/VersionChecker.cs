using System.Globalization;
using System.Numerics;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
namespace PotatoFront.Online;

/// <summary>
/// On the menu: tells a player on an old version that a newer one is out, and now and then invites a player on the
/// latest one to rate the game, until they say never.
/// </summary>
public class VersionChecker : Behaviour
{
    [Phrase] public const string Versions = "Current Version: {0}\n\nLatest Version: {1}";

    public string verionLatest = "1.0";
    public string verionCurrent = "5.0";
    public GameObject? updateMsg;
    public GameObject? RateMsg;
    public bool isStopped;

    /// <summary>The last moment the player arrived, moved the pointer, pressed anything or turned the wheel.</summary>
    float stillSince;
    Vector3 lastPointer;

    public override void Awake()
    {
        var remote = RemoteConfig.Service;
        remote.FetchCompleted += FetchVersion;
        remote.FetchConfigs();
        verionCurrent = Application.version;
        stillSince = Time.realtimeSinceStartup;
        lastPointer = Input.mousePosition;
        InvokeRepeating(nameof(SlowUpdate), 0.5f, 1f);
    }

    public override void OnDestroy() => RemoteConfig.Service.FetchCompleted -= FetchVersion;

    public void FetchVersion() => verionLatest = RemoteConfig.Service.GetString("latestVersion", "1.0");

    public void SlowUpdate()
    {
        // A version that is not a plain decimal number cannot be compared, so neither message is shown.
        if (!TryRead(verionCurrent, out var current) || !TryRead(verionLatest, out var latest)) return;
        if (current < latest)
        {
            if (!isStopped) ShowUpdate();
            return;
        }
        if (Application.internetReachability != NetworkReachability.NotReachable && !isStopped
            && Prefs.GetInt(PrefKeys.RateNever, 0) == 0 && RateMoment.Current.Allows(Time.realtimeSinceStartup - stillSince)
            && Platform.Random.Range(0, 100) > 85 && FirstChildActive() && RateMsg is not null)
        {
            RateMsg.SetActive(true);
            RateMoment.Current.Shown();
        }
    }

    public override void Update()
    {
        var pointer = Input.mousePosition;
        if (pointer != lastPointer || Input.anyKey || Input.mouseScrollDelta != Vector2.Zero)
        {
            stillSince = Time.realtimeSinceStartup;
            lastPointer = pointer;
        }
    }

    public void Never() => Prefs.SetInt(PrefKeys.RateNever, 1);

    public void Stop()
    {
        isStopped = true;
        updateMsg?.SetActive(false);
        RateMsg?.SetActive(false);
    }

    /// <summary>Reads "1.10" as 1.1: compared as numbers, 1.10 is below 1.9.</summary>
    public static bool TryRead(string version, out decimal value) =>
        decimal.TryParse(version, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);

    void ShowUpdate()
    {
        if (updateMsg is null) return;
        // A newer version learnt while the invitation is up takes its place: one panel at a time.
        RateMsg?.SetActive(false);
        updateMsg.SetActive(true);
        if (updateMsg.transform.childCount < 2) return;
        var label = updateMsg.transform.GetChild(1).GetComponent<Text>();
        if (label != null) label.text = Localised.Format(Versions, verionCurrent, verionLatest);
    }

    bool FirstChildActive() => transform.childCount > 0 && transform.GetChild(0).gameObject.activeSelf;
}
