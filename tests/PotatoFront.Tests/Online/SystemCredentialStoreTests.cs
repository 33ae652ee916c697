using System.ComponentModel;
using PotatoFront.Desktop.Online;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Tests.Online;

public class SystemCredentialStoreTests
{
    private const string Secret = "hunter2-secret";

    [Theory]
    [InlineData(DesktopSystem.Linux, "linux", "Secret Service")]
    [InlineData(DesktopSystem.Windows, "windows", "Windows Credential Manager")]
    [InlineData(DesktopSystem.MacOS, "macos", "macOS Keychain")]
    public void Each_system_opens_its_own_store_and_says_which(DesktopSystem system, string expected, string logged)
    {
        using var host = new TestHost();
        var asked = new List<string>();

        var store = SystemCredentialStore.Open(system, Recording(asked));

        Assert.Equal(expected, Assert.IsType<NamedStore>(store).Name);
        Assert.Equal([expected], asked);
        Assert.Contains(host.Logs, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Another_system_asks_no_store_and_leaves_the_file()
    {
        using var host = new TestHost();
        var asked = new List<string>();

        Assert.Null(SystemCredentialStore.Open(DesktopSystem.Other, Recording(asked)));
        Assert.Empty(asked);
    }

    public static TheoryData<DesktopSystem, Exception?> OpenFailures => new()
    {
        { DesktopSystem.Windows, null },
        { DesktopSystem.Windows, new DllNotFoundException("advapi32.dll") },
        { DesktopSystem.Windows, new Win32Exception(5) },
        { DesktopSystem.MacOS, new EntryPointNotFoundException("SecKeychainFindGenericPassword") },
        { DesktopSystem.MacOS, new DllNotFoundException("Security") },
        { DesktopSystem.Linux, new InvalidOperationException("no process") },
    };

    [Theory]
    [MemberData(nameof(OpenFailures))]
    public void A_store_that_does_not_open_falls_back_to_the_file_with_at_most_one_line(DesktopSystem system, Exception? failure)
    {
        using var host = new TestHost();
        Func<ICredentialStore?> broken = () => failure is null ? null : throw failure;
        var openers = new SystemCredentialStore.Openers(broken, broken, broken);
        var before = host.Logs.Count;

        Assert.Null(SystemCredentialStore.Open(system, openers));

        var lines = host.Logs.Skip(before).ToList();
        if (failure is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.StartsWith("Warning: ", Assert.Single(lines));
        }
        // With no store registered the game's credentials go to the protected file and still work.
        Credentials.Store.Write("password", Secret);
        Assert.Equal(Secret, Credentials.Store.Read("password"));
        Assert.IsType<FileCredentialStore>(Credentials.Store);
    }

    [Fact]
    public void A_store_that_answers_is_asked_once_per_key_and_remembers_what_it_wrote()
    {
        using var host = new TestHost();
        var system = new ScriptedSystemStore { Held = { ["password"] = Secret } };

        Assert.Equal(Secret, system.Read("password"));
        Assert.Equal(Secret, system.Read("password"));
        Assert.Null(system.Read("other"));
        Assert.Null(system.Read("other"));
        Assert.Equal(2, system.Reads);

        system.Write("password", "new-" + Secret);
        Assert.Equal("new-" + Secret, system.Read("password"));
        Assert.Equal("new-" + Secret, system.Held["password"]);
        system.Delete("password");
        Assert.Null(system.Read("password"));
        Assert.False(system.Held.ContainsKey("password"));
        Assert.DoesNotContain(host.Logs, l => l.StartsWith("Warning: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_failing_at_run_time_warns_without_the_secret_and_keeps_the_login_until_the_game_closes()
    {
        using var host = new TestHost();
        var system = new ScriptedSystemStore { Fails = true };

        Assert.Null(system.Read("password"));
        Assert.Null(system.Read("password"));
        Assert.Equal(2, system.Reads); // a failed read is not remembered as "nothing there"

        system.Write("password", Secret);
        Assert.Equal(Secret, system.Read("password"));
        Assert.Empty(system.Held);

        system.Delete("password");
        Assert.Null(system.Read("password"));

        var warnings = host.Logs.Where(l => l.StartsWith("Warning: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, warnings.Count);
        Assert.All(warnings, w => Assert.Contains("Scripted store", w, StringComparison.Ordinal));
        Assert.DoesNotContain(host.Logs, l => l.Contains(Secret, StringComparison.Ordinal));
    }

    private static SystemCredentialStore.Openers Recording(List<string> asked) => new(
        () => Ask(asked, "linux"),
        () => Ask(asked, "windows"),
        () => Ask(asked, "macos"));

    private static NamedStore Ask(List<string> asked, string name)
    {
        asked.Add(name);
        return new NamedStore(name);
    }

    private sealed class NamedStore(string name) : ICredentialStore
    {
        public string Name => name;

        public string? Read(string key) => null;

        public void Write(string key, string value)
        {
        }

        public void Delete(string key)
        {
        }
    }

    /// <summary>The system side in memory; when failing, every call fails as a locked or broken store's would.</summary>
    private sealed class ScriptedSystemStore : RememberingCredentialStore
    {
        public Dictionary<string, string> Held { get; } = new();

        public bool Fails { get; init; }

        public int Reads { get; private set; }

        protected override string StoreName => "Scripted store";

        protected override bool TryRead(string key, out string? value)
        {
            Reads++;
            value = Fails ? null : Held.GetValueOrDefault(key);
            return !Fails;
        }

        protected override bool TryWrite(string key, string value)
        {
            if (!Fails) Held[key] = value;
            return !Fails;
        }

        protected override bool TryDelete(string key)
        {
            if (Fails) return false;
            Held.Remove(key);
            return true;
        }
    }
}
