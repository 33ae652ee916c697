namespace PotatoFront.Desktop;

/// <summary>Where saves, settings and the log live for this player.</summary>
internal static class UserDataFolder
{
    public const string AppFolder = "PotatoFront";

    public static string Resolve(string? overrideDir)
    {
        var dir = overrideDir is not null ? Path.GetFullPath(overrideDir) : Default(Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static string Default(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Special(Environment.SpecialFolder.ApplicationData), AppFolder);
        }

        var home = Special(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", AppFolder);
        }

        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid by the XDG rules and would follow the working folder.
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolder);
    }

    // Without DoNotVerify the call returns "" for a folder that does not exist yet.
    private static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
