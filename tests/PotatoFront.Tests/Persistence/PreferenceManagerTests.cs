using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Persistence;

public class PreferenceManagerTests
{
    [Fact]
    public void Start_up_creates_the_missing_defaults_and_keeps_the_rest()
    {
        using var host = new TestHost();
        Prefs.SetInt(PrefKeys.Screen, 2);
        PreferenceManager.LoadPrefs(SkinEquiper.skinEquips);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Trails));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Screen));
        Assert.True(Prefs.HasKey(PrefKeys.XP));
        Assert.Equal(0f, Prefs.GetFloat(PrefKeys.XP, -1f));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Level));
    }

    [Fact]
    public void Equipping_and_unequipping_rewrites_the_skin_entries()
    {
        using var host = new TestHost();
        SkinEquiper.skinEquips.Add("poland");
        SkinEquiper.skinEquips.Add("italy");
        PreferenceManager.SaveSkinPrefs(SkinEquiper.skinEquips);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.SkinCount));
        Assert.Equal("poland", Prefs.GetString(PrefKeys.SkinEquip(0)));
        Assert.Equal("italy", Prefs.GetString(PrefKeys.SkinEquip(1)));

        SkinEquiper.skinEquips.Remove("poland");
        PreferenceManager.SaveSkinPrefs(SkinEquiper.skinEquips);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SkinCount));
        Assert.Equal("italy", Prefs.GetString(PrefKeys.SkinEquip(0)));
        Assert.False(Prefs.HasKey(PrefKeys.SkinEquip(1)));
    }

    [Fact]
    public void The_loaded_skin_list_survives_the_next_start_and_loses_only_blank_and_repeated_entries()
    {
        using var host = new TestHost();
        string[] stored = { "poland", "", "poland", "italy" };
        Prefs.SetInt(PrefKeys.SkinCount, stored.Length);
        for (var i = 0; i < stored.Length; i++)
        {
            Prefs.SetString(PrefKeys.SkinEquip(i), stored[i]);
        }

        PreferenceManager.LoadPrefs(SkinEquiper.skinEquips);
        host.Step();
        var nextStart = new PrefStore(Path.Combine(host.DataFolder, PrefStore.FileName));

        Assert.Equal(new[] { "poland", "italy" }, SkinEquiper.skinEquips);
        Assert.Equal(2, nextStart.GetInt(PrefKeys.SkinCount));
        Assert.Equal("poland", nextStart.GetString(PrefKeys.SkinEquip(0)));
        Assert.Equal("italy", nextStart.GetString(PrefKeys.SkinEquip(1)));
        Assert.False(nextStart.HasKey(PrefKeys.SkinEquip(2)));
    }

    [Theory]
    [InlineData("Main Menu", "336699", "ff0000", true, true)]
    [InlineData("Main Menu", "336699", "zzzzzz", true, false)]
    [InlineData("Level Select", "336699", "ff0000", true, false)]
    [InlineData("Map2", "336699", "ff0000", false, false)]
    public void Theme_colours_apply_when_they_parse_and_the_scene_allows(string scene, string cameraHex, string patternHex, bool cameraChanges, bool stripeChanges)
    {
        using var host = new TestHost();
        SpriteRenderer? stripe = null;
        Camera? camera = null;
        host.LoadScene(_ =>
        {
            stripe = new GameObject("White stripe").AddComponent<SpriteRenderer>();
            stripe.sprite = Sprite.Create("ui/stripe");
            camera = new GameObject("Main Camera").AddComponent<Camera>();
        }, scene);
        var cameraBefore = camera!.backgroundColor;
        Prefs.SetString(PrefKeys.CameraColor, cameraHex);
        Prefs.SetString(PrefKeys.PatternColor, patternHex);

        PreferenceManager.LoadPrefs(SkinEquiper.skinEquips);

        Assert.Equal(cameraChanges ? Color.FromHex("#" + cameraHex) : cameraBefore, camera.backgroundColor);
        Assert.Equal(stripeChanges ? Color.FromHex("#" + patternHex) : Color.white, stripe!.color);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_is_reported_with_where_it_was_kept()
    {
        using var host = new TestHost();
        var folder = Path.Combine(host.DataFolder, "other run");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PrefStore.FileName), "{ torn");
        using var engine = new Engine(new EngineOptions { DataFolder = folder, LogToConsole = false });

        PreferenceManager.LoadPrefs(SkinEquiper.skinEquips);

        Assert.Contains("prefs.json.bad", SaveProblemNotice.Message());
        host.Engine.MakeCurrent();
    }
}
