using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

public class SettingsTests
{
    static T Control<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    static TestHost Settings(Action? before = null)
    {
        var host = new TestHost(game: true);
        host.Boot();
        before?.Invoke();
        SceneManager.LoadScene(SettingsScene.Name);
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData(FullScreenMode.Windowed, 3, 1366, 768)]
    [InlineData(FullScreenMode.ExclusiveFullScreen, 3, 1366, 768)]
    [InlineData(FullScreenMode.Windowed, 8, 800, 600)]
    [InlineData(FullScreenMode.Windowed, 9, 1280, 720)]
    [InlineData(FullScreenMode.Windowed, -1, 1280, 720)]
    public void A_resolution_keeps_the_window_mode_and_an_index_off_the_table_changes_nothing(
        FullScreenMode mode, int index, int width, int height)
    {
        using var host = Settings();
        Screen.SetResolution(1280, 720, mode);
        Control<Fullscreen>("Display Panel").SetResolution(index);
        Assert.Equal((mode, width, height), (Screen.fullScreenMode, Screen.width, Screen.height));
    }

    [Theory]
    [InlineData(2, FullScreenMode.Windowed)]
    [InlineData(0, FullScreenMode.ExclusiveFullScreen)]
    [InlineData(5, FullScreenMode.Windowed)]
    public void The_stored_window_mode_is_restored_at_start_and_a_bad_value_is_kept_but_not_applied(int stored, FullScreenMode expected)
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.Screen, stored);
        host.Boot();
        host.Step(2);
        Assert.Equal(expected, Screen.fullScreenMode);
        Assert.Equal(stored, Prefs.GetInt(PrefKeys.Screen, -1));
    }

    [Fact]
    public void The_window_mode_dropdown_shows_the_stored_mode_and_a_choice_applies_and_is_stored()
    {
        using var host = Settings(() => Prefs.SetInt(PrefKeys.Screen, 2));
        var mode = Control<Dropdown>("Window Mode Dropdown");
        Assert.Equal(2, mode.value);
        mode.value = 1;
        Assert.Equal(FullScreenMode.FullScreenWindow, Screen.fullScreenMode);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Screen, -1));
    }

    [Fact]
    public void The_resolution_dropdown_follows_the_window_size_also_one_off_the_table()
    {
        using var host = Settings(() => Screen.SetResolution(1366, 768, FullScreenMode.Windowed));
        var resolution = Control<Dropdown>("Resolution Dropdown");
        Assert.Equal(3, resolution.value);
        Screen.SetResolution(1000, 700, FullScreenMode.Windowed);
        host.Step();
        Assert.Equal("1000 × 700", resolution.captionText!.text);
    }

    [Fact]
    public void A_size_picked_for_a_borderless_window_says_why_it_changes_nothing_and_the_list_shows_every_size()
    {
        using var host = Settings(() => Prefs.SetInt(PrefKeys.Screen, 1));
        Assert.Equal(FullScreenMode.FullScreenWindow, Screen.fullScreenMode);
        var resolution = Control<Dropdown>("Resolution Dropdown");
        host.Click(resolution);
        host.Step();
        Assert.True(resolution.IsExpanded);
        Assert.Null(GameObject.Find("List")!.transform.Find("More Above"));
        host.Click(GameObject.Find("Item 3: " + ResolutionChoice.Caption(1366, 768))!.GetComponent<Button>()!);
        host.Step();
        Assert.Equal(Fullscreen.BorderlessSize, PotatoFront.Feedback.Toast.Instance!.toastText!.text);
    }

    [Fact]
    public void The_settings_open_at_sixty_frames_and_a_chosen_cap_applies_at_once()
    {
        using var host = new TestHost(game: true);
        host.Boot();
        Application.targetFrameRate = 144;
        SceneManager.LoadScene(SettingsScene.Name);
        host.Step(2);
        var cap = Control<Dropdown>("Frame Cap Dropdown");
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(FrameCapChoice.Caption(60), cap.captionText!.text);

        cap.value = FrameCapChoice.Caps.IndexOf(120);
        Assert.Equal(120, ((HeadlessWindow)host.Engine.Window).TargetFrameRate);
    }

    [Fact]
    public void The_stored_volume_is_the_master_volume_from_the_first_scene_and_the_slider_changes_both_at_once()
    {
        using var host = new TestHost(game: true);
        Prefs.SetFloat(PrefKeys.Volume, 0.3f);
        host.Boot("Demo");
        Assert.Equal(0.3f, AudioListener.volume);

        SceneManager.LoadScene(SettingsScene.Name);
        host.Step(2);
        var slider = Control<Slider>("Volume Slider");
        Assert.Equal(0.3f, slider.value);
        Assert.Equal("30%", Control<Text>("Volume Percent").text);
        slider.value = 0.6f;
        Assert.Equal(0.6f, AudioListener.volume);
        Assert.Equal(0.6f, Prefs.GetFloat(PrefKeys.Volume, 0));
    }

    [Fact]
    public void The_switches_show_their_stored_values_when_the_settings_open()
    {
        using var host = Settings(() =>
        {
            Prefs.SetInt(PrefKeys.AutoWaves, 0);
            Prefs.SetInt(PrefKeys.PurchaseConfirmation, 1);
            Prefs.SetInt(PrefKeys.Hotkeys, 0);
            Prefs.SetInt(PrefKeys.GameMode, 2);
            Prefs.SetInt(PrefKeys.ReverseMode, 1);
        });
        Assert.False(Control<Toggle>("Auto Waves").isOn);
        Assert.True(Control<Toggle>("Confirm Purchase").isOn);
        Assert.False(Control<Toggle>("Hotkeys").isOn);
        Assert.Equal(2, Control<Dropdown>(GameModeSelection.DropdownName).value);
        Assert.Equal(1, Control<Dropdown>(MapSelectionModes.ReverseName).value);
    }

    [Fact]
    public void Music_switched_off_stays_off_in_the_next_scene_and_a_second_press_brings_it_back()
    {
        using var host = Settings();
        var music = GameObject.FindWithTag("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.enabled);
        host.Click(Control<Button>("Music Button"));
        Assert.False(music.enabled);
        Assert.Equal("menu/music-off", Control<Image>("Music Button").sprite!.key);

        host.Click(Control<Button>("Back"));
        host.Step(2);
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
        Assert.False(GameObject.FindWithTag("Music")!.GetComponent<AudioSource>()!.enabled);
        Assert.Equal("menu/music-off", Control<Image>("Music Button").sprite!.key);

        host.Click(Control<Button>("Music Button"));
        Assert.True(GameObject.FindWithTag("Music")!.GetComponent<AudioSource>()!.enabled);
        Assert.Equal("menu/music-on", Control<Image>("Music Button").sprite!.key);
    }

    [Fact]
    public void Each_scene_plays_its_own_loop_and_a_story_map_starts_the_story_music_a_tenth_of_a_second_in()
    {
        using var host = new TestHost(game: true);
        host.Boot("Map1");
        host.Step();
        Assert.Contains(MenuMusic.MatchClip, host.Audio.Played);

        host.Audio.Played.Clear();
        host.LoadScene(_ => MenuMusic.Add(MenuMusic.MenuClip), "SMmap1");
        var music = GameObject.FindWithTag("Music")!.GetComponent<AudioSource>()!;
        Assert.Equal(MenuMusic.StoryClip, music.clip!.key);
        host.StepSeconds(0.05f);
        Assert.DoesNotContain(MenuMusic.StoryClip, host.Audio.Played);
        host.StepSeconds(0.1f);
        Assert.Contains(MenuMusic.StoryClip, host.Audio.Played);
    }

    [Theory]
    [InlineData(1920, 1080, 1920)]
    [InlineData(1080, 2340, 2340)]
    [InlineData(1000, 1000, 1000)]
    public void Resize_scales_by_the_longer_side_of_the_screen(int width, int height, float factor)
    {
        using var host = new TestHost();
        host.LoadScene(_ => UiFactory.Canvas("Canvas").gameObject.AddComponent<Resize>());
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        host.Step();
        var resize = EngineObject.FindObjectOfType<Resize>()!;
        Assert.Equal(factor, resize.factorX);
        Assert.Equal(factor / CanvasScaler.Factor(), resize.transform.localScale.X, 3);
    }

    [Fact]
    public void The_canvas_is_given_the_scene_camera()
    {
        using var host = new TestHost(game: true);
        host.Boot();
        host.Step();
        Assert.Same(Camera.main, Control<Canvas>("Canvas").worldCamera);
    }
}
