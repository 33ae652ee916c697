using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The watching screen: the replayed match fills the window (drawn beneath by the window itself), with the map
/// and date along the top, the controls along the bottom, and the summary card once the match is over.
/// </summary>
public static class ReplayViewerScene
{
    public const string Name = ReplayList.Viewer;
    const float BarHeight = ReplayViewer.BottomStrip - 20;
    static readonly Color Bar = new(0.08f, 0.1f, 0.15f, 0.86f);

    public static void Build()
    {
        MatchScene.Camera();
        Camera.main!.backgroundColor = Color.black;
        var root = UiFactory.Canvas("Canvas").transform;
        root.gameObject.AddComponent<CanvasCamSetter>();
        var viewer = root.gameObject.AddComponent<ReplayViewer>();
        var top = Panel(root, "Title Strip", new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(900, ReplayViewer.TopStrip - 24), Bar);
        viewer.title = OneLine(Label(top.transform, "Title", "", 34, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 60),
            colour: Gold, bold: true), 18);
        var back = MenuScreen.IconButton(root, "Back", BackCaption(), "menu/icon-back", new Vector2(0, 1), new Vector2(24, -12),
            new Vector2(260, ReplayViewer.TopStrip - 24), MenuScreen.BackColour, 30);
        back.onClick.AddListener(viewer, nameof(ReplayViewer.GoBack));
        Controls(root, viewer);
        SummaryCard(root, viewer);
        ProblemCard(root, viewer);
        ToastPanel.CreateAtFoot(root);
    }

    /// <summary>The back buttons name the screen they return to, which is where the replay was opened from.</summary>
    static string BackCaption() => ReplayChoice.Of(Engine.Current).Back switch
    {
        DailyChallengeScene.Name => "Daily Challenge",
        SharedMapsScene.Name => "Shared Maps",
        "" => "Main Menu",
        _ => "Replays",
    };

    static void Controls(Transform root, ReplayViewer viewer)
    {
        var bar = Panel(root, "Controls", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(0, BarHeight), Bar);
        bar.rectTransform.anchorMin = new Vector2(0, 0);
        bar.rectTransform.anchorMax = new Vector2(1, 0);
        bar.rectTransform.sizeDelta = new Vector2(-48, BarHeight);
        viewer.controls = bar.gameObject;
        var t = bar.transform;
        var play = PictureButton(t, "Play Pause", "replay/pause", new Vector2(0, 0.5f), new Vector2(20, 0), 96);
        play.onClick.AddListener(viewer, nameof(ReplayViewer.TogglePlay));
        viewer.playIcon = (Image)play.targetGraphic!;
        var speeds = new Button[4];
        for (var i = 0; i < speeds.Length; i++)
        {
            var times = (1 << i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = UiFactory.Button(t, "Speed " + times, times + "x");
            Place(button, new Vector2(0, 0.5f), new Vector2(136 + i * 104, 0), new Vector2(92, 72));
            button.GetComponentInChildren<Text>(includeInactive: true)!.fontStyle = FontStyle.Bold;
            button.onClick.AddListener(viewer, nameof(ReplayViewer.SetSpeed), times);
            speeds[i] = button;
        }
        viewer.speeds = speeds;
        var line = Rect(t, "Timeline", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        line.Stretch(left: 570, bottom: 16, right: 32, top: 58);
        var slider = UiFactory.Slider(line, "Wave Line", 1, 2, 1);
        ((RectTransform)slider.transform).Stretch();
        slider.wholeNumbers = true;
        slider.onValueChanged.AddListener(viewer, nameof(ReplayViewer.JumpTo));
        viewer.timeline = slider;
        viewer.waveLabel = OneLine(Label(t, "Wave", "", 30, new Vector2(0, 1), new Vector2(570, -8), new Vector2(420, 48),
            TextAnchor.MiddleLeft, Color.white, bold: true), 18);
        viewer.status = OneLine(Label(t, "Status", "", 28, new Vector2(1, 1), new Vector2(-32, -8), new Vector2(560, 48),
            TextAnchor.MiddleRight, Gold), 16);
    }

    static void SummaryCard(Transform root, ReplayViewer viewer)
    {
        var card = Panel(root, "Summary", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 420), UiFactory.PanelColor);
        var t = card.transform;
        Label(t, "Heading", "The replay is over", 52, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(840, 70), colour: Gold,
            bold: true);
        viewer.result = OneLine(Label(t, "Result", "", 44, new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(840, 60),
            colour: Color.white, bold: true), 22);
        viewer.figures = OneLine(Label(t, "Figures", "", 32, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(840, 50),
            colour: Color.white), 18);
        viewer.verdict = TwoLines(Label(t, "Verdict", "", 28, new Vector2(0.5f, 1), new Vector2(0, -226), new Vector2(840, 70),
            colour: MenuScreen.Subtle), 16);
        var again = MenuScreen.IconButton(t, "Watch Again", "Watch again", "menu/icon-replay", new Vector2(0.5f, 0),
            new Vector2(-200, 28), new Vector2(360, 84), new Color(0.26f, 0.63f, 0.28f), 32);
        again.onClick.AddListener(viewer, nameof(ReplayViewer.WatchAgain));
        var back = MenuScreen.IconButton(t, "Summary Back", BackCaption(), "menu/icon-back", new Vector2(0.5f, 0),
            new Vector2(200, 28), new Vector2(360, 84), MenuScreen.BackColour, 32);
        back.onClick.AddListener(viewer, nameof(ReplayViewer.GoBack));
        viewer.summary = card.gameObject;
        card.gameObject.SetActive(false);
    }

    static void ProblemCard(Transform root, ReplayViewer viewer)
    {
        var card = Panel(root, "Problem", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 360), UiFactory.PanelColor);
        var t = card.transform;
        Label(t, "Heading", "This replay cannot be shown", 48, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(940, 70),
            colour: Gold, bold: true);
        viewer.problemText = TwoLines(Label(t, "Reason", "", 32, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(920, 130),
            colour: Color.white), 18);
        var back = MenuScreen.IconButton(t, "Problem Back", BackCaption(), "menu/icon-back", new Vector2(0.5f, 0), new Vector2(0, 28),
            new Vector2(360, 84), MenuScreen.BackColour, 32);
        back.onClick.AddListener(viewer, nameof(ReplayViewer.GoBack));
        viewer.problem = card.gameObject;
        card.gameObject.SetActive(false);
    }
}
