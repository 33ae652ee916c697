using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The settings: display and sound on the left, play on the right. Every control shows the value in force when the
/// screen opens and applies a change at once.
/// </summary>
public static partial class SettingsScene
{
    public const string Name = "Settings Menu";

    public static readonly ImmutableArray<string> WindowModes = ["Full screen", "Borderless window", "Windowed"];

    const float PanelWidth = 780;
    const float PanelHeight = 872;
    const float RowHeight = 96;
    const float ControlWidth = 400;

    /// <summary>The sound section's first row, under the display section's five and a heading.</summary>
    const float SoundRow = 5.8f;

    public static void Build(LanguageCatalog languages)
    {
        var root = MenuScreen.Build("Settings");
        // Its two columns fill the reference height.
        root.GetComponent<Canvas>()!.room = Canvas.FullRoom;
        var left = Column(root, "Display Panel", -PanelWidth / 2 - 20);
        var right = Column(root, "Play Panel", PanelWidth / 2 + 20);
        Display(left);
        Sound(left);
        Play(right);
        SettingsLanguages.Build(right, languages, -100 - 6 * RowHeight, PanelWidth - 72);
        ToastPanel.CreateAtFoot(root);
        SettingsControlsButton.Build(root);
    }

    static Transform Column(Transform root, string name, float x) =>
        Panel(root, name, new Vector2(0.5f, 0.5f), new Vector2(x, -56), new Vector2(PanelWidth, PanelHeight), UiFactory.PanelColor).transform;

    static void Display(Transform panel)
    {
        MenuScreen.Heading(panel, "Display Heading", "Display", new Vector2(0, -24), PanelWidth - 72);
        var settings = panel.gameObject.AddComponent<Fullscreen>();

        var modeRow = Row(panel, "Window Mode", "Window mode", 0);
        modeRow.parent!.gameObject.AddComponent<DisableOnAndroid>();
        var mode = UiFactory.Dropdown(modeRow, "Window Mode Dropdown", WindowModes, 1);
        Fill(mode);
        mode.gameObject.AddComponent<ScreenPref>();
        mode.onValueChanged.AddListener(settings, nameof(Fullscreen.SetScreenType));

        var sizes = new string[Fullscreen.Resolutions.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            sizes[i] = ResolutionChoice.Caption(Fullscreen.Resolutions[i].width, Fullscreen.Resolutions[i].height);
        }
        var resolutionRow = Row(panel, "Resolution", "Resolution", 1);
        resolutionRow.parent!.gameObject.AddComponent<DisableOnAndroid>();
        var resolution = UiFactory.Dropdown(resolutionRow, "Resolution Dropdown", sizes);
        // Every size at once: a list opened scrolled to the size in force hid the larger ones above it.
        resolution.maxVisibleItems = sizes.Length;
        Fill(resolution);
        resolution.gameObject.AddComponent<ResolutionChoice>();
        resolution.onValueChanged.AddListener(settings, nameof(Fullscreen.SetResolution));

        var tester = panel.gameObject.AddComponent<SettingsTestMode>();
        tester.windowMode = mode;
        tester.resolution = resolution;

        var caps = new string[FrameCapChoice.Caps.Length];
        for (var i = 0; i < caps.Length; i++)
        {
            caps[i] = FrameCapChoice.Caption(FrameCapChoice.Caps[i]);
        }
        var cap = UiFactory.Dropdown(Row(panel, "Frame Cap", "Frame-rate cap", 2), "Frame Cap Dropdown", caps, 1);
        Fill(cap);
        var choice = cap.gameObject.AddComponent<FrameCapChoice>();
        choice.limiter = cap.gameObject.AddComponent<FrameLimiter>();
        cap.onValueChanged.AddListener(choice, nameof(FrameCapChoice.Choose));
        Interface(panel);
    }

    static void Sound(Transform panel)
    {
        MenuScreen.Heading(panel, "Sound Heading", "Sound", new Vector2(0, -24 - SoundRow * RowHeight), PanelWidth - 72);
        var volumeRow = Row(panel, "Volume", "Master volume", SoundRow);
        var slider = UiFactory.Slider(volumeRow, "Volume Slider");
        Place(slider, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(ControlWidth - 100, 40));
        slider.gameObject.AddComponent<VolumePrefs>();
        var setter = slider.gameObject.AddComponent<VolumeSetter>();
        slider.onValueChanged.AddListener(setter, nameof(VolumeSetter.SetVolume));
        var percent = Label(volumeRow, "Volume Percent", "", 32, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(90, 50),
            TextAnchor.MiddleRight, bold: true);
        var shown = volumeRow.gameObject.AddComponent<SliderPercent>();
        shown.slider = slider;
        shown.label = percent;
        slider.onValueChanged.AddListener(shown, nameof(SliderPercent.Show));

        var musicRow = Row(panel, "Music", "Music", SoundRow + 1);
        var button = PictureButton(musicRow, "Music Button", "menu/music-on", new Vector2(0, 0.5f), Vector2.Zero, 80);
        var toggle = button.gameObject.AddComponent<musicToggle>();
        toggle.on = Sprite.Create("menu/music-on", 1, 1);
        toggle.off = Sprite.Create("menu/music-off", 1, 1);
        button.onClick.AddListener(toggle, nameof(musicToggle.toggleMusic));
        Label(musicRow, "Music Note", "Press to switch", 26, new Vector2(1, 0.5f), Vector2.Zero,
            new Vector2(ControlWidth - 100, 50), TextAnchor.MiddleLeft, MenuScreen.Subtle);
    }

    static void Play(Transform panel)
    {
        MenuScreen.Heading(panel, "Play Heading", "Playing", new Vector2(0, -24), PanelWidth - 72);
        Switch(panel, "Auto Waves", "Start the next wave by itself", 0).gameObject.AddComponent<AutoWavePrefs>();
        Switch(panel, "Confirm Purchase", "Confirm before each purchase", 1).gameObject.AddComponent<ConfirmPrefs>();
        Switch(panel, "Hotkeys", "Keys: R restarts, B leaves a map", 2).gameObject.AddComponent<HotkeyPrefs>();
        var ads = Switch(panel, "Force Ads", "Always show ads between waves", 3);
        ads.gameObject.AddComponent<OnlyWhereAdsRun>();
        ads.onValueChanged.AddListener(ads.gameObject.AddComponent<ForceAds>(), nameof(ForceAds.Toggle));
        // The switches read as one column: a long translation of one (the hotkeys) sets the size of all.
        var switches = panel.gameObject.AddComponent<EvenTextSizes>();
        foreach (var name in new[] { "Auto Waves", "Confirm Purchase", "Hotkeys", "Force Ads" })
            switches.labels.Add(OneLine(panel.Find(name + "/Label")!.GetComponent<Text>()!, 20));

        MenuScreen.Heading(panel, "Match Heading", "Next match", new Vector2(0, -24 - 4 * RowHeight), PanelWidth - 72);
        var mode = UiFactory.Dropdown(Row(panel, "Game Mode", "Game mode", 4), GameModeSelection.DropdownName, MapSelectionModes.Modes);
        Fill(mode);
        panel.gameObject.AddComponent<GameModeSelection>();
        var reverse = UiFactory.Dropdown(Row(panel, "Direction", "Rockets fly", 5), MapSelectionModes.ReverseName,
            MapSelectionModes.Directions);
        Fill(reverse);
        panel.gameObject.AddComponent<ReverseModeManager>().dropdown = reverse;
        // Row 6 holds the interface language, built with the languages; row 7 stays free for the shot trails.
    }

    /// <summary>A row: its caption on the left and a box on the right for the control.</summary>
    static Transform Row(Transform panel, string name, string caption, float index)
    {
        var y = -100 - index * RowHeight;
        var row = Rect(panel, name, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(PanelWidth - 72, RowHeight - 16));
        Label(row, "Caption", caption, 32, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PanelWidth - 72 - ControlWidth - 16, 60),
            TextAnchor.MiddleLeft);
        return Rect(row, "Control", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(ControlWidth, RowHeight - 16));
    }

    static Toggle Switch(Transform panel, string name, string caption, float index)
    {
        var y = -100 - index * RowHeight;
        var toggle = UiFactory.Toggle(panel, name, caption);
        Place(toggle, new Vector2(0.5f, 1), new Vector2(0, y - 10), new Vector2(PanelWidth - 72, 60));
        return toggle;
    }

    static void Fill(Dropdown dropdown)
    {
        ((RectTransform)dropdown.transform).Stretch(top: 6, bottom: 6);
        // One line that shrinks: a long choice ("Тактика: выбор десяти") broke in two and crowded its box.
        if (dropdown.captionText != null) OneLine(dropdown.captionText, 18);
        MatchHudSelection.PointArrow(dropdown, -90);
    }
}
