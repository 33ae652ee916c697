using System.Diagnostics;
using PotatoFront.Desktop.Online;

namespace PotatoFront.Tests.Online;

public class SecretServiceTests
{
    [Fact]
    public void Without_a_session_bus_there_is_no_keyring_and_the_game_falls_back()
    {
        Assert.Null(SecretServiceCredentialStore.TryOpen(new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/nonexistent/bus" }));
    }

    /// <summary>
    /// On a session bus of the test's own with an unlocked keyring daemon, where the machine has them (Debian:
    /// dbus-daemon, gnome-keyring, libsecret-tools; .ci/run installs them); elsewhere it is reported as skipped.
    /// </summary>
    [SkippableFact]
    public void A_keyring_on_the_bus_keeps_the_password_across_stores_and_forgets_it_on_delete()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the Secret Service keyring is Linux's");
        foreach (var tool in new[] { "dbus-daemon", "gnome-keyring-daemon", "secret-tool" })
            Skip.IfNot(OnPath(tool), $"{tool} is not installed (Debian: dbus-daemon, gnome-keyring, libsecret-tools)");
        var home = Directory.CreateTempSubdirectory("pf-keyring-").FullName;
        Process? bus = null, keyring = null;
        try
        {
            // A bus that starts no services on demand: otherwise an early lookup can wake a second, locked
            // keyring daemon that takes the name before ours does.
            var config = Path.Combine(home, "bus.conf");
            File.WriteAllText(config, """
                <busconfig>
                  <type>session</type>
                  <listen>unix:tmpdir=/tmp</listen>
                  <auth>EXTERNAL</auth>
                  <policy context="default"><allow send_destination="*" eavesdrop="true"/><allow eavesdrop="true"/><allow own="*"/></policy>
                </busconfig>
                """);
            bus = Start("dbus-daemon", ["--config-file=" + config, "--nofork", "--print-address=1"], home, null);
            var address = bus.StandardOutput.ReadLine()!;
            var env = new Dictionary<string, string>
            {
                ["DBUS_SESSION_BUS_ADDRESS"] = address,
                ["HOME"] = home,
                ["XDG_DATA_HOME"] = home,
                ["XDG_RUNTIME_DIR"] = home,
            };
            keyring = Start("gnome-keyring-daemon", ["--foreground", "--unlock", "--components=secrets"], home, env);
            keyring.StandardInput.Write("test-keyring-unlock");
            keyring.StandardInput.Close();
            // Asked before it has made its login keyring from that password, the daemon has nowhere to keep a
            // secret and never recovers; wait for the keyring file first.
            var loginKeyring = Path.Combine(home, "keyrings", "login.keyring");
            for (var i = 0; i < 100 && !File.Exists(loginKeyring); i++) Thread.Sleep(50);

            SecretServiceCredentialStore? store = null;
            for (var i = 0; i < 50 && store is null; i++)
            {
                store = SecretServiceCredentialStore.TryOpen(env);
                if (store is null) Thread.Sleep(100);
            }
            Assert.NotNull(store);
            // The daemon answers lookups before its default collection exists; writes stick only from then on.
            var ready = false;
            for (var i = 0; i < 50 && !ready; i++)
            {
                store!.Write("warm-up", "x");
                ready = SecretServiceCredentialStore.TryOpen(env)!.Read("warm-up") == "x";
                if (!ready) Thread.Sleep(100);
            }
            Assert.True(ready, "the test keyring never kept a value");
            Assert.Null(store!.Read("password"));
            store.Write("password", "keyring-pass-9");
            Assert.Equal("keyring-pass-9", SecretServiceCredentialStore.TryOpen(env)!.Read("password"));
            store.Delete("password");
            Assert.Null(SecretServiceCredentialStore.TryOpen(env)!.Read("password"));
        }
        finally
        {
            foreach (var p in new[] { keyring, bus })
            {
                if (p is { HasExited: false }) p.Kill();
                p?.Dispose();
            }
            Directory.Delete(home, true);
        }
    }

    static Process Start(string tool, string[] args, string home, Dictionary<string, string>? env)
    {
        var start = new ProcessStartInfo(tool, args)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = home,
        };
        foreach (var (k, v) in env ?? []) start.Environment[k] = v;
        return Process.Start(start)!;
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
}
