using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
using PotatoFront.Progression;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Progression;

public class ThemeColourTests
{
    /// <summary>Counts what the game sends, whatever it already holds.</summary>
    sealed class CountingService : IAchievementService
    {
        public readonly List<string> sent = new();

        public event Action? Initialized;
        public event Action<string>? Unlocked;

        public bool IsInitialized => true;

        public void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad) => Initialized?.Invoke();

        public bool IsUnlocked(string achievement) => sent.Contains(achievement);

        public void Unlock(string achievement)
        {
            sent.Add(achievement);
            Unlocked?.Invoke(achievement);
        }

        public DateTimeOffset? UnlockedAt(string achievement) => null;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_colour_costs_two_coins_once_and_every_pick_stores_it_and_sends_the_style_achievement(int coins, bool bought)
    {
        var service = new CountingService();
        using var shop = new ShopFixture(coins, before: () => Engine.Current.Services.Register<IAchievementService>(service));
        var stripe = GameObject.Find("White stripe")!.GetComponent<SpriteRenderer>()!;
        var gold = Swatch("Gold");
        Assert.Equal("2 Coins", gold.GetComponentInChildren<Text>()!.text);
        Assert.Equal("5C85C7", Prefs.GetString("PatternColor"));

        shop.Host.Click(gold);
        Assert.Equal(bought ? 0 : coins, shop.Coins);
        Assert.Equal(bought, Prefs.HasKey("GoldPattern Colours"));
        Assert.Equal(bought ? "Color bought successfully" : "Not enough Coins", shop.ToastText);
        Assert.Equal(bought ? "F2C14E" : "5C85C7", Prefs.GetString("PatternColor"));
        Assert.Equal(bought ? Color.FromHex("#F2C14E") : MenuTheme.DefaultPattern, stripe.color);
        Assert.Equal(bought ? "" : "2 Coins", gold.GetComponentInChildren<Text>()!.text);

        shop.Host.Click(gold);
        shop.Host.Click(Swatch("Night"));
        Assert.Equal(bought ? 0 : coins, shop.Coins);
        Assert.Equal("1F242B", Prefs.GetString("CameraColor"));
        Assert.Equal(Color.FromHex("#1F242B"), Camera.main!.backgroundColor);
        var style = Achievements.Identifiers.Of("achievement_man_of_style");
        Assert.Equal(bought ? 3 : 1, service.sent.FindAll(s => s == style).Count);
    }

    [Theory]
    [InlineData("Shop Menu", "F2C14E", "14213D", true)]
    [InlineData("Achievements Menu", "F2C14E", "14213D", true)]
    [InlineData("Main Menu", "F2C14E", "14213D", true)]
    [InlineData("Settings Menu", "F2C14E", "14213D", true)]
    [InlineData("Encyclopedia", "F2C14E", "14213D", true)]
    [InlineData("Rocket Info", "F2C14E", "14213D", true)]
    [InlineData("Level Selector", "F2C14E", "14213D", true)]
    [InlineData("Level Road", "F2C14E", "14213D", true)]
    [InlineData("Shop Menu", "nothex", "12345", false)]
    [InlineData("Map1", "F2C14E", "14213D", false)]
    public void A_menu_scene_loads_in_the_stored_colours_and_a_map_or_a_bad_value_keeps_its_own(string scene, string pattern,
        string background, bool applied)
    {
        using var host = new TestHost(game: true);
        host.Boot("Demo");
        Prefs.SetString("PatternColor", pattern);
        Prefs.SetString("CameraColor", background);
        host.Engine.RequestLoad(host.Engine.Scenes.IndexOf(scene));
        host.Step(2);
        var camera = Camera.main!;
        var stripe = GameObject.Find("White stripe")?.GetComponent<SpriteRenderer>();
        if (applied)
        {
            Assert.Equal(Color.FromHex("#14213D"), camera.backgroundColor);
            Assert.Equal(Color.FromHex("#F2C14E"), stripe!.color);
        }
        else
        {
            Assert.NotEqual(Color.FromHex("#14213D"), camera.backgroundColor);
            if (stripe is not null) Assert.Equal(MenuTheme.DefaultPattern, stripe.color);
        }
    }

    [Fact]
    public void On_the_main_menu_the_map_hides_the_camera_so_its_shade_wears_the_background_colour()
    {
        using var host = new TestHost(game: true);
        host.Boot("Demo");
        Prefs.SetString("CameraColor", "5C1A33");
        host.Engine.RequestLoad(host.Engine.Scenes.IndexOf("Main Menu"));
        host.Step(2);
        var shade = GameObject.Find("Shade")!.GetComponent<Image>()!.color;
        var wine = Color.FromHex("#5C1A33");
        Assert.Equal((wine.r, wine.g, wine.b), (shade.r, shade.g, shade.b));
        Assert.InRange(shade.a, 0.2f, 0.6f);
    }

    [Fact]
    public void Every_theme_pair_keeps_white_menu_text_readable()
    {
        var alpha = PotatoFront.Desktop.Art.Cosmetics.ThemePainter.StripeAlpha;
        foreach (var (_, back) in ShopColours.Backgrounds)
        {
            var b = Color.FromHex(back);
            Assert.True(ContrastWithWhite(b) >= 4.5, back);
            foreach (var (_, front) in ShopColours.Patterns)
            {
                var mix = Color.Lerp(b, Color.FromHex(front), alpha);
                Assert.True(ContrastWithWhite(mix) >= 4.5, $"{front} stripes over {back}");
            }
        }
        Assert.True(ShopColours.Patterns.Length >= 8 && ShopColours.Backgrounds.Length >= 8);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.25f, "FF8040")]
    [InlineData(0f, 0f, 0f, "000000")]
    [InlineData(1.2f, -0.1f, 0.999f, "FF00FF")]
    public void Colours_are_kept_as_six_upper_case_digits(float r, float g, float b, string hex)
    {
        Assert.Equal(hex, ThemeColors.ToHex(new Color(r, g, b, 0.3f)));
    }

    static Image Swatch(string name) => GameObject.Find(name)!.GetComponent<Image>()!;

    static double ContrastWithWhite(Color c)
    {
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        var luminance = 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);
        return 1.05 / (luminance + 0.05);
    }
}
