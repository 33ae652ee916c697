using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Tests.Platform;

namespace PotatoFront.Tests.Persistence;

public class DataManagerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void Coins_round_trip(int coins)
    {
        using var host = new TestHost();
        DataManager.SaveCoins(coins);
        Assert.Equal(coins, DataManager.LoadCoins()!.coins);
    }

    public static TheoryData<int, float> Progress => new()
    {
        { 1, 0f },
        { 3, 0.1f },
        { 9, 1f / 3f },
        { 57, 1580.25f },
        { 2, float.Epsilon },
        { 150, float.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Progress_round_trips_xp_to_the_same_float(int level, float xp)
    {
        using var host = new TestHost();
        DataManager.SaveProgress(level, xp);
        var loaded = DataManager.LoadProgress()!;
        Assert.Equal(level, loaded.level);
        Assert.Equal(BitConverter.SingleToInt32Bits(xp), BitConverter.SingleToInt32Bits(loaded.xp));
    }

    [Fact]
    public void Files_decrypt_to_compact_json_with_a_reader_built_from_the_format_alone()
    {
        using var host = new TestHost();
        DataManager.SaveCoins(7);
        DataManager.SaveProgress(3, 12.5f);

        var coin = File.ReadAllBytes(Path.Combine(host.DataFolder, "Save Data", "Coin.qdx"));
        var progress = File.ReadAllBytes(Path.Combine(host.DataFolder, "Save Data", "Progress.qdx"));
        Assert.True(SaveFormat.IsBareBase64(coin));
        Assert.True(SaveFormat.IsBareBase64(progress));
        Assert.Equal("""{"coins":7}""", SaveFormat.Decrypt(coin, SaveFormat.Passphrase()));
        Assert.Equal("""{"level":3,"xp":12.5}""", SaveFormat.Decrypt(progress, SaveFormat.Passphrase()));
        Assert.Equal("""{"coins":7}""", DataManager.Decrypt(DataManager.Encrypt("""{"coins":7}""")));
    }

    [Fact]
    public void Identical_records_give_byte_identical_files()
    {
        using var host = new TestHost();
        DataManager.SaveCoins(7);
        var first = File.ReadAllBytes(DataManager.CoinPath);
        DataManager.SaveCoins(8);
        var other = File.ReadAllBytes(DataManager.CoinPath);
        DataManager.SaveCoins(7);
        Assert.Equal(first, File.ReadAllBytes(DataManager.CoinPath));
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData("truncated Base64")]
    [InlineData("other passphrase")]
    [InlineData("not a record")]
    [InlineData("record without its fields")]
    public void A_file_that_cannot_be_read_loads_as_nothing_and_is_left_as_it_is(string damage)
    {
        using var host = new TestHost();
        DataManager.SaveProgress(5, 2.5f);
        Damage(DataManager.ProgressPath, damage);
        var before = File.ReadAllBytes(DataManager.ProgressPath);

        Assert.Null(DataManager.LoadProgress());

        Assert.Equal(before, File.ReadAllBytes(DataManager.ProgressPath));
        Assert.Contains(host.Logs, l => l.Contains("Progress.qdx could not be read"));
        Assert.DoesNotContain(host.Logs, l => l.Contains(DataManager.hash));
    }

    static void Damage(string path, string how)
    {
        switch (how)
        {
            case "truncated Base64":
                var text = File.ReadAllText(path);
                File.WriteAllText(path, text[..^3]);
                break;
            case "other passphrase":
                var game = TestContent.Game;
                var other = GameConfig.Parse("config.json", """{"hash":"0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ!?"}""");
                var services = Engine.Current.Services;
                services.Register(new GameContent
                {
                    Root = game.Root,
                    Config = other,
                    Maps = game.Maps,
                    Rockets = game.Rockets,
                    Waves = game.Waves,
                    Countryballs = game.Countryballs,
                });
                DataManager.SaveProgress(5, 2.5f);
                services.Register(game);
                break;
            case "not a record":
                File.WriteAllText(path, DataManager.Encrypt("level 5"));
                break;
            default:
                File.WriteAllText(path, DataManager.Encrypt("{}"));
                break;
        }
    }

    [Fact]
    public void First_start_writes_ten_coins_and_level_one_with_no_xp()
    {
        using var host = new TestHost();
        DataManager.CreateSaveFiles();
        var folder = Path.Combine(host.DataFolder, "Save Data");
        Assert.Equal("""{"coins":10}""", SaveFormat.Decrypt(File.ReadAllBytes(Path.Combine(folder, "Coin.qdx")), SaveFormat.Passphrase()));
        Assert.Equal("""{"level":1,"xp":0}""", SaveFormat.Decrypt(File.ReadAllBytes(Path.Combine(folder, "Progress.qdx")), SaveFormat.Passphrase()));

        DataManager.SaveCoins(33);
        DataManager.CreateSaveFiles();
        Assert.Equal(33, DataManager.LoadCoins()!.coins);
    }

    [Fact]
    public void A_corrupt_save_at_start_up_is_kept_aside_and_replaced_by_the_defaults()
    {
        using var host = new TestHost();
        DataManager.SaveProgress(4, 2f);
        File.WriteAllText(DataManager.CoinPath, "not Base64 at all");
        File.WriteAllText(DataManager.CoinPath + ".bad", "an older bad file");

        DataManager.CreateSaveFiles();

        Assert.Equal(10, DataManager.LoadCoins()!.coins);
        Assert.Equal(4, DataManager.LoadProgress()!.level);
        Assert.Equal("an older bad file", File.ReadAllText(DataManager.CoinPath + ".bad"));
        Assert.Equal("not Base64 at all", File.ReadAllText(DataManager.CoinPath + ".bad2"));

        host.LoadScene(_ => ToastPanel.Create(UiFactory.Canvas("Canvas").transform), "Main Menu");
        host.Step();
        Assert.Equal("Could not read Coin.qdx. The old file was kept as Coin.qdx.bad2 and a new one was started.", Toast.Instance!.toastText!.text);
        Assert.True(Toast.Instance.anim!.GetBool("isToastUp"));
    }

    [Theory]
    [InlineData("Coin.qdx", """{"coins":-5}""", "coins -5 is outside")]
    [InlineData("Coin.qdx", """{"coins":2000000000}""", "coins 2000000000 is outside")]
    [InlineData("Progress.qdx", """{"level":-3,"xp":100}""", "level -3 is outside")]
    [InlineData("Progress.qdx", """{"level":0,"xp":0}""", "level 0 is outside")]
    [InlineData("Progress.qdx", """{"level":3,"xp":-62.5}""", "xp -62.5 is outside")]
    [InlineData("Progress.qdx", """{"level":3,"xp":1e30}""", "is outside 0..")]
    public void A_save_holding_values_the_game_never_writes_is_a_damaged_save(string file, string record, string logged)
    {
        using var host = new TestHost();
        var path = file == "Coin.qdx" ? DataManager.CoinPath : DataManager.ProgressPath;
        Directory.CreateDirectory(DataManager.save_Directory);
        File.WriteAllText(path, DataManager.Encrypt(record));
        Assert.Null(file == "Coin.qdx" ? DataManager.LoadCoins() : DataManager.LoadProgress());
        Assert.Contains(host.Logs, l => l.Contains(logged));

        DataManager.CreateSaveFiles();

        Assert.Equal(record, DataManager.Decrypt(File.ReadAllText(path + ".bad")));
        Assert.Equal(10, DataManager.LoadCoins()!.coins);
        Assert.Equal(1, DataManager.LoadProgress()!.level);
        host.LoadScene(_ => ToastPanel.Create(UiFactory.Canvas("Canvas").transform), "Main Menu");
        host.Step();
        Assert.Equal($"Could not read {file}. The old file was kept as {file}.bad and a new one was started.", Toast.Instance!.toastText!.text);
    }

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_old_save_readable()
    {
        var disk = new FaultyDisk();
        using var host = new TestHost(disk: disk);
        DataManager.SaveCoins(5);
        disk.Break(DiskFault.CrashBeforeRename);
        DataManager.SaveCoins(99);
        Assert.Equal("""{"coins":5}""", SaveFormat.Decrypt(File.ReadAllBytes(DataManager.CoinPath), SaveFormat.Passphrase()));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DataManager.CoinPath)!));
    }

    [Fact]
    public void Nothing_loads_after_delete()
    {
        using var host = new TestHost();
        DataManager.CreateSaveFiles();
        DataManager.Delete();
        DataManager.Delete();
        Assert.Null(DataManager.LoadCoins());
        Assert.Null(DataManager.LoadProgress());
    }
}
