using System.Diagnostics;
using PotatoFront.Platform.Services;
using Debug = PotatoFront.Platform.Debug;

namespace PotatoFront.Desktop.Online;

/// <summary>
/// The desktop keyring on Linux: the Secret Service over D-Bus, reached through libsecret's secret-tool with an
/// argument list and the secret on standard input, never on a command line. A value read once is kept in memory,
/// so the automatic login does not start a process twice a second.
/// </summary>
internal sealed class SecretServiceCredentialStore : ICredentialStore
{
    private const string Application = "potatofront";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly string tool;
    private readonly IReadOnlyDictionary<string, string>? environment;
    private readonly Dictionary<string, string?> known = new(StringComparer.Ordinal);

    private SecretServiceCredentialStore(string tool, IReadOnlyDictionary<string, string>? environment)
    {
        this.tool = tool;
        this.environment = environment;
    }

    /// <summary>The keyring when a session bus and a Secret Service answer; null otherwise.</summary>
    /// <param name="environment">Variables for the tool (a test's own session bus); the game's own by default.</param>
    public static SecretServiceCredentialStore? TryOpen(IReadOnlyDictionary<string, string>? environment = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var bus = environment?.GetValueOrDefault("DBUS_SESSION_BUS_ADDRESS") ?? Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        if (string.IsNullOrEmpty(bus) || FindTool() is not { } tool) return null;
        var store = new SecretServiceCredentialStore(tool, environment);
        // A lookup of a key that is never stored: "found nothing" (exit 1, silent) means the service answered.
        var probe = store.Run(["lookup", "application", Application, "key", "probe"], null);
        return probe is { Exit: 0 or 1, Errors.Length: 0 } ? store : null;
    }

    public string? Read(string key)
    {
        if (known.TryGetValue(key, out var cached)) return cached;
        var r = Run(["lookup", "application", Application, "key", key], null);
        string? value = r is { Exit: 0 } ? r.Value.Output : null;
        if (r is null || (r.Value.Exit != 0 && r.Value.Errors.Length > 0))
        {
            Debug.LogWarning("The system keyring did not answer; log in by hand this time");
            return null;
        }
        known[key] = value;
        return value;
    }

    public void Write(string key, string value)
    {
        var r = Run(["store", "--label=Potato Front " + key, "application", Application, "key", key], value);
        if (r is not { Exit: 0 })
        {
            Debug.LogWarning("The system keyring did not keep the login; it is remembered until the game closes");
        }
        known[key] = value;
    }

    public void Delete(string key)
    {
        Run(["clear", "application", Application, "key", key], null);
        known[key] = null;
    }

    private (int Exit, string Output, string Errors)? Run(string[] args, string? input)
    {
        var start = new ProcessStartInfo(tool, args)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (environment is not null)
        {
            foreach (var (name, value) in environment) start.Environment[name] = value;
        }
        try
        {
            using var p = Process.Start(start)!;
            if (input is not null) p.StandardInput.Write(input);
            p.StandardInput.Close();
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(Patience))
            {
                // A locked keyring waiting on a prompt nobody sees: give up rather than freeze the game.
                p.Kill(entireProcessTree: true);
                return null;
            }
            return (p.ExitCode, output.Result, errors.Result.Trim());
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? FindTool()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, "secret-tool");
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
