using System.Collections;
using System.Text.Json;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Tests.Platform;

namespace PotatoFront.Tests.Persistence;

public class MatchSaveFileTests
{
    /// <summary>A save with every field away from its default, so a field that is not written or read shows.</summary>
    static MatchSave Full() => new()
    {
        version = MatchSave.CurrentVersion,
        scene = "Map2",
        gameMode = 2,
        reverseMode = 1,
        team = ["poland", "korea"],
        potato = 1234.5f,
        oil = 0.25f,
        health = 10049,
        wave = 16,
        spawner = new SpawnerSave { cooldownValue = 0.35f, cooldown = 0.01f, enemiesInWave = 321, adTracker = 7, stageInd = 3 },
        towers =
        [
            new TowerSave
            {
                refer = "israel", tile = "Tile 3,4", x = -6.5f, y = 1.5f, rotation = 42.5f, killCount = 199, sellValue = 40,
                upgrades = [2, 0], target = 2, action = 1, delay = 0.4f, fireIndex = 1, currentLife = 3, bankEarned = 12.5f,
                healthGiven = 4, preplaced = true, tally = new TallySave { total = 900, thisWave = 12, lastWave = 80, lastWaveSeconds = 31.5f, producer = true },
            },
        ],
        missiles = [new MissileSave { tower = 1, after = 2, x = 3.5f, y = -1.25f, rotation = 90, damage = 18.5f }],
        kills = 412,
        timePlayed = 1800.5f,
        counters = new CountersSave
        {
            rocketsDestroyed = 412,
            rocketsLeaked = 3,
            potatoEarned = 5000,
            potatoSpent = 4200.5f,
            oilEarned = 300,
            oilSpent = 250,
            xpGained = 830,
            damageDealt = 123456,
            bestWaveBefore = 12,
            bestKillsBefore = 300,
            retired = new() { ["poland"] = 55 },
        },
        random = [1, 2, 0xFFFFFFFF, 4],
        physicsCarry = 0.0133,
        autoRunning = true,
    };

    [Fact]
    public void Every_field_of_a_save_comes_back_as_it_was_written()
    {
        using var host = new TestHost();
        var save = Full();
        AssertNoDefaults(save);
        Assert.True(MatchSaveFile.Save(save));
        var loaded = MatchSaveFile.Load("Map2");
        Assert.NotNull(loaded);
        Assert.Equal(JsonSerializer.Serialize(save), JsonSerializer.Serialize(loaded));
        // Other maps keep saves of their own.
        Assert.Null(MatchSaveFile.Load("Map1"));
    }

    public static TheoryData<string, Func<string, string>> Damaged => new()
    {
        { "cut short", text => text[..(text.Length / 2)] },
        { "not the game's", _ => "hello there" },
        { "from a newer version", _ => Sealed(s => s.version = MatchSave.CurrentVersion + 1) },
        { "of another map", _ => Sealed(s => s.scene = "Map3") },
        { "missing its random state", _ => Sealed(s => s.random = [1, 2]) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_save_that_cannot_be_used_is_kept_aside_with_a_notice_and_the_map_starts_afresh(string why, Func<string, string> damage)
    {
        using var host = new TestHost();
        MatchSaveFile.Save(Full());
        var path = MatchSaveFile.PathOf("Map2");
        var damaged = damage(File.ReadAllText(path));
        File.WriteAllText(path, damaged);

        Assert.Null(MatchSaveFile.Load("Map2"));

        Assert.False(File.Exists(path), why);
        Assert.Equal(damaged, File.ReadAllText(path + ".bad"));
        Assert.Contains("Match Map2.qdx", SaveProblemNotice.Message());
        Assert.False(MatchSaveFile.Exists("Map2"));
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\x")]
    public void A_map_name_never_leads_the_file_out_of_the_save_folder(string scene)
    {
        using var host = new TestHost();
        var folder = Path.GetFullPath(DataManager.save_Directory);
        var path = Path.GetFullPath(MatchSaveFile.PathOf(scene));
        Assert.Equal(folder.TrimEnd('/'), Path.GetDirectoryName(path));
    }

    [Theory]
    [InlineData(DiskFault.DiskFull)]
    [InlineData(DiskFault.CrashBeforeRename)]
    public void A_write_that_fails_keeps_the_last_save_whole(DiskFault fault)
    {
        var disk = new FaultyDisk();
        using var host = new TestHost(disk: disk);
        var save = Full();
        MatchSaveFile.Save(save);
        var path = MatchSaveFile.PathOf("Map2");
        var before = File.ReadAllText(path);
        disk.Break(fault, "Map2");
        save.wave = 17;
        MatchSaveFile.Save(save);
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "*Map2*"));
        disk.Mend();
        // Once the disk takes writes again the newest save reaches it.
        MatchSaveFile.Save(save);
        Assert.Equal(17, MatchSaveFile.Load("Map2")!.wave);
    }

    static string Sealed(Action<MatchSave> change)
    {
        var save = Full();
        change(save);
        return DataManager.Encrypt(JsonSerializer.Serialize(save));
    }

    static void AssertNoDefaults(object record)
    {
        foreach (var property in record.GetType().GetProperties())
        {
            var value = property.GetValue(record);
            Assert.False(value is null || (property.PropertyType.IsValueType && value.Equals(Activator.CreateInstance(property.PropertyType)))
                || (value is ICollection { Count: 0 }), $"{record.GetType().Name}.{property.Name} is left at its default");
            if (value is IEnumerable items and not string)
            {
                foreach (var item in items)
                {
                    if (item is not null && !item.GetType().IsPrimitive && item is not string) AssertNoDefaults(item);
                }
            }
            else if (value is SpawnerSave or CountersSave or TallySave)
            {
                AssertNoDefaults(value);
            }
        }
    }
}
