using Microsoft.Extensions.Logging.Abstractions;
using PotatoFront.Backend;
using PotatoFront.Backend.Client;
using PotatoFront.Desktop.Online;
using PotatoFront.Feedback;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Online;

/// <summary>The cloud page on the backend built into the game: real SQLite, real threads, answers through the dispatcher.</summary>
public class EmbeddedBackendTests
{
    [Fact]
    public async Task A_new_player_registers_saves_changes_the_local_progress_and_loads_it_back()
    {
        using var host = new TestHost(game: true);
        var transport = new EmbeddedBackendTransport(host.DataFolder, "9C3E1", NullLoggerFactory.Instance, new BackendOptions { PasswordIterations = 1000 });
        await using var _ = transport;
        host.Engine.Services.Register<IBackendClient>(new BackendClient(transport, host.Engine.Dispatcher.Post));
        host.Boot(CloudAccountScene.Name);
        host.Step();
        var manager = EngineObject.FindObjectOfType<CloudAccountManager>()!;
        manager.emailField!.text = "new@example.org";
        manager.passwordField!.text = "fresh-potato";
        host.Click(GameObject.Find("Register Button")!.transform);
        StepUntil(host, () => manager.cloudPage!.activeSelf);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "Backend", "backend.db")));

        DataManager.SaveProgress(14, 77.25f);
        DataManager.SaveCoins(321);
        manager.Save();
        StepUntil(host, () => host.Logs.Count > 0 && Toast.Instance!.toastText!.text == "Data saved to cloud");

        DataManager.SaveProgress(2, 0);
        DataManager.SaveCoins(5);
        manager.Load();
        StepUntil(host, () => DataManager.LoadProgress()!.level == 14);
        Assert.Equal(77.25f, DataManager.LoadProgress()!.xp);
        Assert.Equal(321, DataManager.LoadCoins()!.coins);
    }

    [Fact]
    public async Task The_backends_lines_reach_the_games_log_on_the_main_thread_without_the_recovery_link()
    {
        using var host = new TestHost(game: true);
        await using var transport = new EmbeddedBackendTransport(host.DataFolder, "9C3E1", new GameLogLoggerFactory(host.Engine.Dispatcher),
            new BackendOptions { PasswordIterations = 1000 });
        await transport.RegisterAsync("mail@example.org", "fresh-potato");
        await transport.SendRecoveryAsync("mail@example.org", "9C3E1");
        Assert.DoesNotContain(host.Logs, l => l.Contains("outbox", StringComparison.Ordinal));

        host.Step();
        var line = Assert.Single(host.Logs, l => l.Contains("written to the outbox", StringComparison.Ordinal));
        var mail = Assert.Single(Directory.GetFiles(EmbeddedBackendTransport.Outbox(host.DataFolder)));
        Assert.EndsWith(mail, line);
        Assert.DoesNotContain("http", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_spoiled_account_file_is_reported_and_left_as_it_was()
    {
        var folder = Directory.CreateTempSubdirectory("pf-embedded-").FullName;
        try
        {
            var file = Path.Combine(folder, EmbeddedBackendTransport.Folder, "backend.db");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "this is no database");
            await using var transport = new EmbeddedBackendTransport(folder, "9C3E1", NullLoggerFactory.Instance);
            var error = await Assert.ThrowsAsync<BackendFailure>(() => transport.LoginAsync("a@b.org", "secret"));
            Assert.StartsWith("The game's account file in Backend cannot be used", error.Message);
            Assert.Equal("this is no database", File.ReadAllText(file));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    static void StepUntil(TestHost host, Func<bool> done)
    {
        Assert.True(host.StepUntil(done), "the backend did not answer");
    }
}
