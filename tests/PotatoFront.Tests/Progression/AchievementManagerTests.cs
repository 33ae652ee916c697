using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Tests.Towers;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Progression;

/// <summary>The five board achievements, each just below and at what it asks, on a map of land and water tiles.</summary>
public class AchievementManagerTests
{
    [Theory]
    // achievement, scene, land tiles, water tiles, towers as "name*count ...", unlocked
    [InlineData("achievement_germany", "Map1", 12, 3, "Flamethrower_ger*9 smg_pol*20", false)]
    [InlineData("achievement_germany", "Map1", 12, 3, "Flamethrower_ger*10", true)]
    [InlineData("achievement_gangladesh", "Map1", 12, 3, "farm_bng*9 pump_sau*5 !farm", false)]
    [InlineData("achievement_gangladesh", "Map1", 12, 3, "farm_bng*10 !farm", true)]
    [InlineData("achievement_artillery_only", "Map1", 12, 3, "artillery_india*11 smg_pol*4", false)]
    [InlineData("achievement_artillery_only", "Map1", 12, 3, "artillery_india*12 frigate_nor*3", true)]
    [InlineData("achievement_czechmate", "Map3", 12, 3, "smg_cze*14", false)]
    [InlineData("achievement_czechmate", "Map3", 12, 3, "smg_cze*15", true)]
    [InlineData("achievement_czechmate", "Map1", 12, 3, "smg_cze*15", false)]
    [InlineData("achievement_swords_swinging", "Map1", 12, 3, "shuriken_georgia*6 saber_hungary*5 smg_pol*3", false)]
    [InlineData("achievement_swords_swinging", "Map1", 12, 3, "shuriken_georgia*6 saber_hungary*6", true)]
    [InlineData("achievement_ultimate_firepower", "Map1", 12, 3, "mg_pak*9 smg_pol*5", false)]
    [InlineData("achievement_ultimate_firepower", "Map1", 12, 3, "mg_pak*10", true)]
    [InlineData("achievement_no_renewable_energies", "Map1", 12, 3, "pump_sau*10 venezuela_oil_rig*4 farm_bng*5 !farm", false)]
    [InlineData("achievement_no_renewable_energies", "Map1", 12, 3, "pump_sau*10 venezuela_oil_rig*5 !farm", true)]
    [InlineData("achievement_71", "Map1", 12, 3, "Flamethrower_ger*7 ar_brazil*1 smg_pol*6", false)]
    [InlineData("achievement_71", "Map1", 12, 3, "Flamethrower_ger*8 ar_brazil*1 smg_pol*6", false)]
    [InlineData("achievement_71", "Map1", 12, 3, "Flamethrower_ger*7 ar_brazil*1 smg_pol*7", true)]
    [InlineData("achievement_rule_britania", "Map1", 12, 3, "sub_uk*2 smg_pol*12", false)]
    [InlineData("achievement_rule_britania", "Map1", 12, 3, "sub_uk*3", true)]
    [InlineData("achievement_rule_britania", "Map1", 12, 0, "sub_uk*3", false)]
    [InlineData("achievement_song_line", "Map1", 12, 3, "smg_pol*3 ar_brazil smg_cze shotgun_spa Flamethrower_ger grenade_tur mg_pak", false)]
    [InlineData("achievement_song_line", "Map1", 12, 3, "smg_pol ar_brazil smg_cze shotgun_spa Flamethrower_ger grenade_tur mg_pak sub_uk", true)]
    public void A_board_achievement_unlocks_within_a_second_once_the_board_meets_it(string achievement, string scene, int land, int water,
        string towers, bool unlocked)
    {
        using var board = new TowerFixture(scene);
        Tiles(land, water);
        Place(board, towers);
        new GameObject("Achievements").AddComponent<AchievementManager>();

        board.Host.StepSeconds(1.1f);
        Assert.Equal(unlocked, Achievements.IsUnlocked(achievement));
        foreach (var other in AchievementList.All)
        {
            if (other.name != achievement) Assert.False(Achievements.IsUnlocked(other.name), other.name);
        }
    }

    [Fact]
    public void A_board_rule_counts_what_the_content_says()
    {
        using var board = new TowerFixture();
        var game = GameContent.Of(board.Host.Engine);
        var text = File.ReadAllText(TestContent.PathOf(AchievementCatalog.FileName));
        const string shipped = "\"names\": [\"flamethrower_\"], \"count\": 10";
        Assert.Contains(shipped, text);
        board.Host.Engine.Services.Register(new GameContent
        {
            Root = game.Root,
            Config = game.Config,
            Maps = game.Maps,
            Rockets = game.Rockets,
            Waves = game.Waves,
            Countryballs = game.Countryballs,
            AchievementCatalog = AchievementCatalog.Parse(text.Replace(shipped, "\"names\": [\"smg_pol\"], \"count\": 3"), game.Countryballs),
        });
        Place(board, "smg_pol*3");
        new GameObject("Achievements").AddComponent<AchievementManager>();

        board.Host.StepSeconds(1.1f);
        Assert.True(Achievements.IsUnlocked("achievement_germany"));
    }

    [Fact]
    public void A_tower_not_yet_paid_for_does_not_count_and_the_checks_wait_while_the_game_is_paused()
    {
        using var board = new TowerFixture();
        Place(board, "Flamethrower_ger*10");
        var placing = EngineObject.FindObjectsOfType<TowerA>()[0];
        placing.enabled = false;
        new GameObject("Achievements").AddComponent<AchievementManager>();
        board.Host.StepSeconds(2f);
        Assert.False(Achievements.IsUnlocked("achievement_germany"));

        board.Host.TimeScale = 0;
        placing.enabled = true;
        board.Host.StepSeconds(3f);
        Assert.False(Achievements.IsUnlocked("achievement_germany"));
        board.Host.TimeScale = 1;
        board.Host.StepSeconds(1.1f);
        Assert.True(Achievements.IsUnlocked("achievement_germany"));
    }

    [Fact]
    public void Without_a_map_picture_the_tile_checks_do_nothing()
    {
        using var board = new TowerFixture("Map3");
        Place(board, "artillery_india*3 smg_cze*3");
        new GameObject("Achievements").AddComponent<AchievementManager>();
        board.Host.StepSeconds(1.1f);
        Assert.Equal(0, AchievementList.UnlockedCount());
    }

    /// <summary>A map picture whose second child holds the tiles, as the match scene builds it.</summary>
    static void Tiles(int land, int water)
    {
        var map = new GameObject("Map Sprite");
        new GameObject("Ground").transform.SetParent(map.transform);
        var holder = new GameObject("Spawn Zones");
        holder.transform.SetParent(map.transform);
        for (var i = 0; i < land + water; i++)
        {
            var tile = new GameObject("Tile " + i);
            tile.transform.SetParent(holder.transform);
            tile.AddComponent<PlacableTile>().isWater = i >= land;
        }
    }

    /// <summary>Shooters by default; "!farm" makes every tower of the list a production tower.</summary>
    static void Place(TowerFixture board, string towers)
    {
        var farms = towers.Contains("!farm");
        foreach (var part in towers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.StartsWith('!')) continue;
            var (name, count) = part.Contains('*') ? (part.Split('*')[0], int.Parse(part.Split('*')[1])) : (part, 1);
            for (var i = 0; i < count; i++)
            {
                if (farms) Farm(name, 30 + i);
                else board.Shooter(TowerA.TowerType.OneTarget, x: 30 + i, y: 30, name: name, range: 0.1f);
            }
        }
    }

    static void Farm(string name, float x)
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<TowerSelection>();
        template.AddComponent<TowerB>().earnrate = 1;
        EngineObject.Instantiate(template, new Vector3(x, 30, 0));
    }
}
