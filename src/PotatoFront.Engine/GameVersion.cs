using System.Reflection;

namespace PotatoFront.Platform;

/// <summary>
/// The version the build stamps into the game's assembly (from the one place the build keeps it), which the
/// window shows, the version notice compares and the release archives are named by.
/// </summary>
public static class GameVersion
{
    public static string Current { get; } = Read(typeof(GameVersion).Assembly);

    internal static string Read(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString(2)
        ?? "0.0";
}
