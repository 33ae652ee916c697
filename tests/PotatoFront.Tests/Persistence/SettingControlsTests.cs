using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Persistence;

public class SettingControlsTests
{
    sealed class SettingsScreen
    {
        public Toggle autoWaves = null!, confirm = null!, hotkeys = null!;
        public Slider volume = null!;
        public Dropdown gameMode = null!, reverse = null!, window = null!;
    }

    static SettingsScreen Build(TestHost host, bool hotkeysAsBuilt = false)
    {
        var s = new SettingsScreen();
        host.LoadScene(_ =>
        {
            var c = UiFactory.Canvas("Canvas").transform;
            s.autoWaves = UiFactory.Toggle(c, "Auto", "Auto waves", isOn: false);
            s.autoWaves.gameObject.AddComponent<AutoWavePrefs>();
            s.confirm = UiFactory.Toggle(c, "Confirm", "Confirm purchases", isOn: false);
            s.confirm.gameObject.AddComponent<ConfirmPrefs>();
            s.hotkeys = UiFactory.Toggle(c, "Hotkeys", "Hotkeys", isOn: hotkeysAsBuilt);
            s.hotkeys.gameObject.AddComponent<HotkeyPrefs>();
            s.volume = UiFactory.Slider(c, "Volume");
            s.volume.gameObject.AddComponent<VolumePrefs>();
            s.window = UiFactory.Dropdown(c, "Window", new[] { "Full screen", "Full-screen window", "Windowed" });
            s.window.gameObject.AddComponent<ScreenPref>();
            s.gameMode = UiFactory.Dropdown(c, GameModeSelection.DropdownName, new[] { "Tactical", "All", "Sandbox" });
            new GameObject("Game mode").AddComponent<GameModeSelection>();
            s.reverse = UiFactory.Dropdown(c, "Reverse", new[] { "Off", "On" });
            s.reverse.gameObject.AddComponent<ReverseModeManager>().dropdown = s.reverse;
        });
        return s;
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, 0)]
    [InlineData(RuntimePlatform.Android, 1)]
    public void A_fresh_screen_creates_the_defaults_and_leaves_hotkeys_as_built(RuntimePlatform platform, int confirm)
    {
        using var host = new TestHost(platform: platform);
        var s = Build(host, hotkeysAsBuilt: false);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.AutoWaves));
        Assert.True(s.autoWaves.isOn);
        Assert.Equal(confirm, Prefs.GetInt(PrefKeys.PurchaseConfirmation, -1));
        Assert.Equal(confirm == 1, s.confirm.isOn);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Hotkeys));
        Assert.False(s.hotkeys.isOn);
        Assert.Equal(0.85f, Prefs.GetFloat(PrefKeys.Volume));
        Assert.Equal(0.85f, s.volume.value);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.GameMode, -1));
        Assert.Equal(FullScreenMode.FullScreenWindow, Screen.fullScreenMode);
    }

    [Fact]
    public void Stored_settings_are_shown_and_changes_are_written_back()
    {
        using var host = new TestHost();
        Prefs.SetInt(PrefKeys.AutoWaves, 0);
        Prefs.SetInt(PrefKeys.Hotkeys, 0);
        Prefs.SetFloat(PrefKeys.Volume, 0.3f);
        Prefs.SetInt(PrefKeys.GameMode, 2);
        Prefs.SetInt(PrefKeys.ReverseMode, 1);
        Prefs.SetInt(PrefKeys.Screen, 2);
        var s = Build(host, hotkeysAsBuilt: true);
        Assert.False(s.autoWaves.isOn);
        Assert.False(s.hotkeys.isOn);
        Assert.Equal(0.3f, s.volume.value);
        Assert.Equal(2, s.gameMode.value);
        Assert.Equal(1, s.reverse.value);
        Assert.Equal(2, s.window.value);

        s.autoWaves.isOn = true;
        s.confirm.isOn = true;
        s.hotkeys.isOn = true;
        s.volume.value = 0.5f;
        s.gameMode.value = 1;
        s.reverse.value = 0;
        Assert.Equal(1, Prefs.GetInt(PrefKeys.AutoWaves));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.PurchaseConfirmation));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Hotkeys));
        Assert.Equal(0.5f, Prefs.GetFloat(PrefKeys.Volume));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GameMode));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ReverseMode, -1));
    }

    [Theory]
    [InlineData(3, new[] { false, false, false, true })]
    [InlineData(5, new[] { false, true, false, false })]
    public void Map_difficulty_shows_exactly_one_list_and_ignores_other_values(int value, bool[] shown)
    {
        using var host = new TestHost();
        string[] names = { "EasySelection", "MediumSelection", "HardSelection", "ExtremeSelection" };
        var lists = new GameObject[4];
        MapDifficulty? difficulty = null;
        host.LoadScene(_ =>
        {
            for (var i = 0; i < 4; i++)
            {
                lists[i] = new GameObject(names[i]);
            }
            difficulty = new GameObject("Difficulty").AddComponent<MapDifficulty>();
        });
        difficulty!.DropDownFunctioning(1);
        difficulty.DropDownFunctioning(value);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(shown[i], lists[i].activeSelf);
        }
    }
}
