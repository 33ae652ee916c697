namespace PotatoFront.Platform;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Facts about the running application; tests may set the platform to a phone.</summary>
public sealed class AppInfo
{
    internal AppInfo(EngineOptions options)
    {
        platform = options.Platform;
        version = options.Version;
        persistentDataPath = options.DataFolder;
        reachabilityProbe = options.Reachability;
        systemLanguage = options.SystemLanguage ?? SystemLanguageQuery.Current();
    }

    private Func<NetworkReachability>? reachabilityProbe;
    private NetworkReachability fixedReachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    public RuntimePlatform platform;
    public string version;
    public string persistentDataPath;
    public int targetFrameRate = 60;

    /// <summary>Asks the machine when the engine was given a probe; a value set here (tests) replaces the probe.</summary>
    public NetworkReachability internetReachability
    {
        get => reachabilityProbe is { } probe ? probe() : fixedReachability;
        set
        {
            fixedReachability = value;
            reachabilityProbe = null;
        }
    }

    public SystemLanguage systemLanguage;

    public static RuntimePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}

public static class Application
{
    private static Engine E => Engine.Current;

    public static RuntimePlatform platform
    {
        get => E.App.platform;
        set => E.App.platform = value;
    }

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static string version => E.App.version;

    /// <summary>The per-user data folder: saves, settings and the log.</summary>
    public static string persistentDataPath => E.App.persistentDataPath;

    public static NetworkReachability internetReachability => E.App.internetReachability;

    public static SystemLanguage systemLanguage => E.App.systemLanguage;

    public static int targetFrameRate
    {
        get => E.App.targetFrameRate;
        set
        {
            E.App.targetFrameRate = value;
            E.Window.SetTargetFrameRate(value);
        }
    }

    /// <summary>Opens a web address in the browser; anything but an absolute http(s) address with a host is refused.</summary>
    public static void OpenURL(string url) => OpenURL(url, null);

    /// <summary>
    /// Opens a web address as <see cref="OpenURL(string)"/> does; <paramref name="failed"/> runs on the main thread
    /// when no browser took it, so the player can be told where to go by hand.
    /// </summary>
    public static void OpenURL(string url, Action? failed)
    {
        if (!UrlPolicy.IsSafe(url))
        {
            Debug.LogWarning($"Refused to open '{url}': only http and https addresses with a host are opened");
            return;
        }
        var engine = E;
        if (engine.Options.UrlOpener is { } opener)
        {
            opener.Open(url, failed is null ? null : () => engine.Dispatcher.Post(failed));
            return;
        }
        Debug.Log($"Open URL: {url}");
        failed?.Invoke();
    }

    public static void Quit() => E.Quit();
}

/// <summary>Which addresses the game hands to the browser.</summary>
public static class UrlPolicy
{
    public static bool IsSafe(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && string.IsNullOrEmpty(uri.UserInfo)
        && !HasSpaceOrControl(url!);

    private static bool HasSpaceOrControl(string url)
    {
        foreach (var ch in url)
            if (char.IsControl(ch) || char.IsWhiteSpace(ch)) return true;
        return false;
    }
}

/// <summary>Opens a checked web address with the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Hands the address on; <paramref name="failed"/>, from any thread, when nothing could open it.</summary>
    void Open(string url, Action? failed);
}
