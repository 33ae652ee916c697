using System.Globalization;
using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Online;

public class CloudSaveTests
{
    static CloudFixture LoggedIn()
    {
        var f = new CloudFixture();
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.LogIn();
        return f;
    }

    static string CloudOf(CloudFixture f, string key) => f.Fake.Data[f.Manager.accountId][key];

    [Fact]
    public void Save_sends_the_four_keys_with_the_bought_skins_in_catalogue_order()
    {
        using var f = LoggedIn();
        DataManager.SaveProgress(7, 12.5f);
        DataManager.SaveCoins(42);
        Prefs.SetInt("italy", 0);
        Prefs.SetInt("poland", 0);
        f.Manager.Save();
        f.Host.Step(2);
        Assert.Equal("7", CloudOf(f, "Level"));
        Assert.Equal(12.5f, float.Parse(CloudOf(f, "Xp"), CultureInfo.InvariantCulture));
        Assert.Equal("42", CloudOf(f, "Coins"));
        Assert.Equal("poland|italy", CloudOf(f, "Skins"));
        Assert.Equal("Data saved to cloud", f.ToastText);
        Assert.Equal(f.ColourOf(ToastColor.Dark), f.ToastBackdrop);
    }

    [Fact]
    public void No_skins_save_as_the_empty_string_and_loading_that_removes_every_bought_skin()
    {
        using var f = LoggedIn();
        f.Manager.Save();
        f.Host.Step(2);
        Assert.Equal("", CloudOf(f, "Skins"));

        Prefs.SetInt("poland", 0);
        Prefs.SetInt("usa", 0);
        f.Manager.Load();
        f.Host.Step(2);
        Assert.False(Prefs.HasKey("poland"));
        Assert.False(Prefs.HasKey("usa"));

        var preview = f.Manager.dataPreview!;
        f.Host.StepSeconds(5.5f);
        Assert.EndsWith("Skins: 0", preview.cloudTxt!.text);
        Assert.EndsWith("Skins: 0", preview.localTxt!.text);
    }

    [Fact]
    public void Loading_overwrites_higher_local_progress_and_unequips_every_skin()
    {
        using var f = LoggedIn();
        f.Fake.Data[f.Manager.accountId] = new() { ["Level"] = "3", ["Xp"] = "1.5", ["Coins"] = "8", ["Skins"] = "poland|GameMode|italy" };
        DataManager.SaveProgress(20, 900f);
        DataManager.SaveCoins(500);
        Prefs.SetInt("poland", 0);
        SkinEquiper.skinEquips.Add("poland");
        PreferenceManager.SaveSkinPrefs(SkinEquiper.skinEquips);

        f.Manager.Load();
        f.Host.Step(2);
        Assert.Equal("Data loaded from client", f.ToastText);
        Assert.Equal(3, DataManager.LoadProgress()!.level);
        Assert.Equal(1.5f, DataManager.LoadProgress()!.xp);
        Assert.Equal(8, DataManager.LoadCoins()!.coins);
        Assert.True(Prefs.HasKey("poland") && Prefs.HasKey("italy"));
        // Only countryballs of the catalogue become bought skins: the cloud cannot write other settings.
        Assert.False(Prefs.HasKey("GameMode"));
        Assert.Empty(SkinEquiper.skinEquips);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SkinCount));
    }

    [Theory]
    [InlineData("Skins", null)]
    [InlineData("Level", null)]
    [InlineData("Coins", "lots")]
    public void A_cloud_copy_missing_or_spoiling_a_key_is_neither_loaded_nor_previewed(string key, string? value)
    {
        using var f = LoggedIn();
        var cloud = new Dictionary<string, string> { ["Level"] = "2", ["Xp"] = "0", ["Coins"] = "1", ["Skins"] = "" };
        if (value is null) cloud.Remove(key);
        else cloud[key] = value;
        f.Fake.Data[f.Manager.accountId] = cloud;
        DataManager.SaveProgress(9, 50f);

        f.Manager.Load();
        f.Host.Step(2);
        Assert.Equal("Data loaded from client", f.ToastText);
        Assert.Equal(9, DataManager.LoadProgress()!.level);
        f.Host.StepSeconds(5.5f);
        var cloudText = f.Manager.dataPreview!.cloudTxt!.text;
        if (value is null) Assert.Equal("Coins: -\nLevel: -\nXP: -\nSkins: -", cloudText);
    }

    [Fact]
    public void The_preview_shows_both_sides_and_polls_every_five_seconds()
    {
        using var f = LoggedIn();
        f.Fake.Data[f.Manager.accountId] = new() { ["Level"] = "4", ["Xp"] = "2.5", ["Coins"] = "30", ["Skins"] = "poland|usa" };
        DataManager.SaveCoins(12);
        f.Host.StepSeconds(0.5f);
        var preview = f.Manager.dataPreview!;
        Assert.Equal("Coins: 30\nLevel: 4\nXP: 2.5\nSkins: 2", preview.cloudTxt!.text);
        Assert.Equal("Coins: 12\nLevel: 1\nXP: 0\nSkins: 0", preview.localTxt!.text);
        var polls = f.Fake.CallsOf("data");
        f.Host.StepSeconds(10.1f);
        Assert.Equal(polls + 2, f.Fake.CallsOf("data"));
    }
}
