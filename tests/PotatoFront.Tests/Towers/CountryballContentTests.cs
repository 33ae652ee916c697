using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

public class CountryballContentTests
{
    static readonly IReadOnlyList<CountryballRecord> Catalogue = TestContent.Game.Countryballs;

    /// <summary>The scene builders hand each content choice on by number, so both sides must name the numbers alike.</summary>
    [Fact]
    public void The_records_choices_mirror_the_towers_enums()
    {
        static void Same<TContent, TTower>()
            where TContent : struct, Enum
            where TTower : struct, Enum =>
            Assert.Equal(Enum.GetValues<TTower>().Select(v => (v.ToString(), Convert.ToInt32(v))),
                Enum.GetValues<TContent>().Select(v => (v.ToString(), Convert.ToInt32(v))));

        Same<ShooterType, TowerA.TowerType>();
        Same<TargetPreference, TowerA.TargetType>();
        Same<HackAction, TowerD.Action>();
        Same<HackTarget, TowerD.Target>();
        Same<StoryWin, PotatoFront.Match.StageRules.WinCondition>();
    }

    [Fact]
    public void The_catalogue_offers_every_attack_pattern_and_every_support_kind()
    {
        foreach (var type in Enum.GetValues<TowerA.TowerType>())
        {
            Assert.Contains(Catalogue, r => (TowerA.TowerType?)r.shooter?.towerType == type);
        }
        Assert.Contains(Catalogue, r => r.production is { oil: true });
        Assert.Contains(Catalogue, r => r.production is { oil: false });
        foreach (var kind in new[] { TowerKind.bank, TowerKind.hacker, TowerKind.brick, TowerKind.health })
        {
            Assert.Contains(Catalogue, r => r.kind == kind);
        }
        Assert.True(Catalogue.Count(r => r.naval) >= 3);
        Assert.Equal(1, Catalogue.Single(r => r.refer == "poland").unlockLevel);
        Assert.InRange(Catalogue.Max(r => r.unlockLevel), 45, 55);
    }

    [Theory]
    [InlineData("Flamethrower_ger")]
    [InlineData("farm_bng")]
    [InlineData("india")]
    [InlineData("smg_cze")]
    [InlineData("georgia")]
    [InlineData("hungary")]
    [InlineData("pump_sau")]
    [InlineData("shotgun_spa")]
    [InlineData("hot_air")]
    [InlineData("singapore")]
    [InlineData("new_zealand")]
    [InlineData("mg_pak")]
    [InlineData("venezuela_oil_rig")]
    [InlineData("ar_brazil")]
    [InlineData("sub_uk")]
    public void Some_template_name_carries_each_name_the_rules_look_for(string part) =>
        Assert.Contains(Catalogue, r => r.objectName.Contains(part));

    [Theory]
    [InlineData("""{ "countryballs": [ { "refer": "poland" } ] }""", "entry '0 (poland)', field 'kind'")]
    [InlineData("""{ "countryballs": [ POLAND ] }""", "countryballs.json: is not valid JSON")]
    [InlineData("""{ "balls": [] }""", "field 'balls': is not a field this file knows")]
    public void A_broken_file_names_the_file_the_entry_and_the_field(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => CountryballCatalogue.Parse(json, "countryballs.json"));
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData("\"price\": 25", "\"price\": -3", "field 'price'")]
    [InlineData("\"towerType\": \"OneTarget\"", "\"towerType\": \"Laser\"", "field 'shooter.towerType'")]
    [InlineData("\"layout\": \"h\", \"colors\": [\"#FFFFFF\", \"#DC143C\"]", "\"layout\": \"h\", \"colors\": [\"#FFFFFF\"]", "field 'flag.colors'")]
    [InlineData("\"#DC143C\"", "\"red\"", "field 'flag.colors'")]
    [InlineData("\"refer\": \"brazil\"", "\"refer\": \"poland\"", "field 'refer'")]
    [InlineData("\"weapon\": \"smg\"", "\"weapon\": \"spoon\"", "field 'weapon'")]
    public void A_bad_value_in_the_shipped_file_is_caught_at_load(string good, string bad, string field)
    {
        string json = File.ReadAllText(TestContent.PathOf(CountryballCatalogue.FileName));
        int at = json.IndexOf(good, StringComparison.Ordinal);
        Assert.True(at >= 0, good);
        string broken = json[..at] + bad + json[(at + good.Length)..];
        var error = Assert.Throws<ContentException>(() => CountryballCatalogue.Parse(broken, "countryballs.json"));
        Assert.Contains(field, error.Message);
        Assert.StartsWith("countryballs.json, entry '", error.Message);
    }

    [Fact]
    public void Every_countryball_becomes_a_template_that_fights_once_deployed()
    {
        using var f = new TowerFixture();
        var builder = new TowerTemplateBuilder();
        f.Match.Shop.potato = 1000;
        var towers = new List<GameObject>();
        float x = -40;
        foreach (var record in Catalogue)
        {
            var template = builder.Build(record);
            Assert.Equal(record.objectName, template.name);
            var selection = template.GetComponent<TowerSelection>()!;
            Assert.Equal((record.refer, record.ballName, record.naval), (selection.reference, selection.ballName, selection.navalTower));
            var tower = EngineObject.Instantiate(template, new Vector3(x, 2, 0));
            towers.Add(tower);
            f.Rocket(x + 1.2f, 1.2f, health: 1000, speed: 0.01f);
            x += 3;
        }
        f.Host.Step(2);
        foreach (var tower in towers)
        {
            Assert.False(tower.GetComponent<DeployTower>()!.KindBehaviour()!.enabled);
            tower.GetComponent<DeployTower>()!.Deploy();
        }
        var shooters = TowerFixture.All<TowerA>();
        var fired = new HashSet<TowerA>();
        for (int frame = 0; frame < 240; frame++)
        {
            f.Host.Step();
            fired.UnionWith(shooters.Where(s => s.firedelay > 0));
        }
        Assert.Equal(shooters.Select(s => s.name).Order(), fired.Select(s => s.name).Order());
        Assert.True(TowerFixture.All<Enemy>().Sum(e => 1000 - e.health) > 100);
    }

    [Fact]
    public void The_flamethrower_template_carries_its_flame_where_the_rules_look_for_it()
    {
        var record = Catalogue.Single(r => r.objectName.Contains("Flamethrower_ger"));
        using var f = new TowerFixture();
        var template = new TowerTemplateBuilder().Build(record);
        var flame = template.transform.GetChild(0).GetChild(0);
        Assert.NotNull(flame.GetComponent<Fire>());
        Assert.NotNull(flame.GetComponent<ParticleSystem>());
        Assert.NotNull(template.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
    }
}
