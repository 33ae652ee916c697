using System.Text;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Tests.Online;

public class CredentialTests
{
    [Fact]
    public void The_password_is_in_no_file_no_setting_and_no_log_line_in_the_clear()
    {
        using var f = new CloudFixture(_ => Prefs.SetString(PrefKeys.Password, DataManager.Encrypt("old-secret-pass")));
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.LogIn();
        f.Manager.Save();
        f.Host.StepSeconds(6);
        f.Host.Engine.Prefs.FlushIfDirty();

        Assert.Equal(CloudFixture.Password, RememberedLogin.Password);
        foreach (var secret in new[] { CloudFixture.Password, "old-secret-pass" })
        {
            Assert.DoesNotContain(f.Host.Logs, l => l.Contains(secret, StringComparison.Ordinal));
            foreach (var file in Directory.GetFiles(f.Host.DataFolder, "*", SearchOption.AllDirectories))
            {
                var bytes = File.ReadAllBytes(file);
                Assert.False(Contains(bytes, secret), $"{Path.GetFileName(file)} holds a password in the clear");
            }
        }
        Assert.False(Prefs.HasKey(PrefKeys.Password));
    }

    [Fact]
    public void A_password_an_earlier_version_kept_in_the_settings_moves_to_the_credential_store_once()
    {
        using var f = new CloudFixture(host =>
        {
            Prefs.SetString(PrefKeys.Mail, CloudFixture.Mail);
            Prefs.SetString(PrefKeys.Password, DataManager.Encrypt(CloudFixture.Password));
        });
        Assert.False(Prefs.HasKey(PrefKeys.Password));
        Assert.Equal(CloudFixture.Password, RememberedLogin.Password);

        // And the automatic login uses it.
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.Host.StepSeconds(1);
        Assert.True(f.OnCloudPage);
    }

    [Fact]
    public void An_unreadable_old_password_is_dropped_with_a_warning()
    {
        using var f = new CloudFixture(_ => Prefs.SetString(PrefKeys.Password, "not base64 at all!"));
        Assert.False(Prefs.HasKey(PrefKeys.Password));
        Assert.Equal("", RememberedLogin.Password);
        Assert.Contains(f.Host.Logs, l => l.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void The_credential_files_are_the_users_own_and_a_spoiled_one_reads_as_empty()
    {
        var folder = Directory.CreateTempSubdirectory("pf-cred-").FullName;
        try
        {
            var store = new FileCredentialStore(folder, new DiskFileSystem());
            store.Write("password", "hunter22");
            Assert.Equal("hunter22", new FileCredentialStore(folder, new DiskFileSystem()).Read("password"));
            foreach (var name in new[] { FileCredentialStore.SecretsFile, FileCredentialStore.KeyFile })
            {
                var path = Path.Combine(folder, name);
                if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
                Assert.False(Contains(File.ReadAllBytes(path), "hunter22"));
            }

            var secrets = Path.Combine(folder, FileCredentialStore.SecretsFile);
            var bytes = File.ReadAllBytes(secrets);
            bytes[^1] ^= 0xFF;
            File.WriteAllBytes(secrets, bytes);
            Assert.Null(store.Read("password"));
            store.Write("password", "again-1");
            Assert.Equal("again-1", store.Read("password"));
            store.Delete("password");
            Assert.Null(store.Read("password"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static bool Contains(byte[] haystack, string needle) =>
        haystack.AsSpan().IndexOf(Encoding.UTF8.GetBytes(needle)) >= 0 || haystack.AsSpan().IndexOf(Encoding.Unicode.GetBytes(needle)) >= 0;
}
