using System.Globalization;

namespace PotatoFront.Platform;

/// <summary>The device's interface language, as far as the game tells languages apart.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Bengali,
    Georgian,
    Russian,
    Other,
}

/// <summary>Asks the operating system which language its user reads.</summary>
public static class SystemLanguageQuery
{
    /// <summary>
    /// On Linux the locale environment decides (LC_ALL over LC_MESSAGES over LANG, as the C library reads it);
    /// elsewhere, or when none is set, the .NET user interface culture.
    /// </summary>
    public static SystemLanguage Current()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrEmpty(value)) return FromLocale(value);
            }
        }
        return FromLocale(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>A locale name such as "ru_RU.UTF-8", "bn-BD" or "ka"; "C", "POSIX" and empty are unknown.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return code switch
        {
            "" or "c" or "posix" => SystemLanguage.Unknown,
            "en" => SystemLanguage.English,
            "bn" => SystemLanguage.Bengali,
            "ka" => SystemLanguage.Georgian,
            "ru" => SystemLanguage.Russian,
            _ => SystemLanguage.Other,
        };
    }
}
