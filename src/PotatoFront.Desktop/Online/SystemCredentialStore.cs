using System.Runtime.InteropServices;
using PotatoFront.Platform.Services;
using Debug = PotatoFront.Platform.Debug;

namespace PotatoFront.Desktop.Online;

public enum DesktopSystem
{
    Other,
    Linux,
    Windows,
    MacOS,
}

/// <summary>Opens this system's own credential store; null, and the protected file in its place, when it does not open.</summary>
internal static class SystemCredentialStore
{
    /// <summary>How each system's store is opened; each returns null when its store does not answer.</summary>
    internal sealed record Openers(Func<ICredentialStore?> Linux, Func<ICredentialStore?> Windows, Func<ICredentialStore?> MacOS);

    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : OperatingSystem.IsLinux() ? DesktopSystem.Linux
        : DesktopSystem.Other;

    public static ICredentialStore? Open() => Open(Current, new Openers(
        () => SecretServiceCredentialStore.TryOpen(),
        () => OperatingSystem.IsWindows() ? WindowsCredentialStore.TryOpen() : null,
        () => OperatingSystem.IsMacOS() ? KeychainCredentialStore.TryOpen() : null));

    /// <summary>Never throws: a store missing its library or failing its first call leaves the file to do the work.</summary>
    internal static ICredentialStore? Open(DesktopSystem system, Openers openers)
    {
        var (name, open) = system switch
        {
            DesktopSystem.Linux => ("system keyring (Secret Service)", openers.Linux),
            DesktopSystem.Windows => ("Windows Credential Manager", openers.Windows),
            DesktopSystem.MacOS => ("macOS Keychain", openers.MacOS),
            _ => ("", null),
        };
        if (open is null) return null;
        try
        {
            if (open() is { } store)
            {
                Debug.Log($"The remembered password is kept in the {name}");
                return store;
            }
            // A store that does not answer needs no line of its own: the protected file says so when first used.
        }
        catch (Exception e) when (e is TypeLoadException or ExternalException or MarshalDirectiveException or BadImageFormatException or InvalidOperationException)
        {
            // DllNotFoundException and EntryPointNotFoundException are type-load failures.
            Debug.LogWarning($"The {name} could not be opened ({e.GetType().Name}); the remembered password goes to the protected file");
        }
        return null;
    }
}
