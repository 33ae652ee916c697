using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Online;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The daily challenge: today's map, mode, direction and roster with Play, the player's best attempt, yesterday's
/// winner, and the verified boards (today's and each map's) with the replay behind every row.
/// </summary>
public static class DailyChallengeScene
{
    public const string Name = "Daily Challenge Menu";

    static readonly Color Card = new(0.08f, 0.11f, 0.16f, 0.9f);
    static readonly Color Green = new(0.26f, 0.63f, 0.28f);
    static readonly Color Blue = new(0.2f, 0.47f, 0.86f);
    static readonly Color Soft = new(0.72f, 0.78f, 0.86f);
    const float Top = 196;
    const int IconsPerRow = 8;
    const float IconSize = 62;
    const int HeaderSize = 24;

    public static void Build(GameContent content)
    {
        DailyChallengeStart.Restore();
        var root = MenuScreen.Build("Daily Challenge");
        // Its two panels fill the reference height.
        root.GetComponent<Canvas>()!.room = Canvas.FullRoom;
        var board = Board(root, content);
        Challenge(root, content, board);
        ToastPanel.CreateAtFoot(root);
    }

    static void Challenge(Transform root, GameContent content, VerifiedBoardView board)
    {
        var panel = Panel(root, "Challenge", new Vector2(0.5f, 1), new Vector2(-400, -Top), new Vector2(600, 850), UiFactory.PanelColor).transform;
        var show = panel.gameObject.AddComponent<DailyChallengePanel>();
        show.board = board;
        show.day = Line(panel, "Day", 30, -24, 44, Gold, bold: true);
        show.map = Line(panel, "Map", 44, -74, 60, Color.white, bold: true);
        show.mode = Line(panel, "Mode", 28, -140, 40, Soft);
        show.direction = Line(panel, "Direction", 28, -182, 40, Soft);
        show.rule = Line(panel, "Rule", 30, -230, 44, Gold, bold: true);
        Roster(panel, show.Today);
        show.best = TwoLines(Line(panel, "Best", 26, -580, 70, Color.white), 18);
        var play = MenuScreen.IconButton(panel, "Play Button", "Play", "menu/icon-play", new Vector2(0.5f, 1), new Vector2(0, -660),
            new Vector2(420, 92), Green, 40);
        play.onClick.AddListener(show, nameof(DailyChallengePanel.Play));
        show.winner = TwoLines(Label(panel, "Winner", "", 24, new Vector2(0, 1), new Vector2(24, -768), new Vector2(340, 70),
            TextAnchor.MiddleLeft, Soft), 16);
        show.watchWinner = MenuScreen.IconButton(panel, "Watch Winner", "View", "menu/icon-play", new Vector2(1, 1), new Vector2(-24, -772),
            new Vector2(200, 62), Blue, 26);
        show.watchWinner.onClick.AddListener(show, nameof(DailyChallengePanel.WatchWinner));
    }

    /// <summary>The day's countryballs, in rows of eight.</summary>
    static void Roster(Transform panel, DailyChallenge challenge)
    {
        var area = Rect(panel, "Roster", new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(IconsPerRow * (IconSize + 6), 4 * (IconSize + 6)));
        for (var i = 0; i < challenge.Roster.Count && i < IconsPerRow * 4; i++)
        {
            var x = (i % IconsPerRow) * (IconSize + 6) + 3;
            var y = -(i / IconsPerRow) * (IconSize + 6) - 3;
            Icon(area, challenge.Roster[i], TowerArt.BallPrefix + challenge.Roster[i], new Vector2(0, 1), new Vector2(x, y), IconSize).rectTransform.pivot =
                new Vector2(0, 1);
        }
    }

    static VerifiedBoardView Board(Transform root, GameContent content)
    {
        var panel = Panel(root, "Boards", new Vector2(0.5f, 1), new Vector2(310, -Top), new Vector2(780, 850), UiFactory.PanelColor).transform;
        var view = panel.gameObject.AddComponent<VerifiedBoardView>();
        view.heading = Line(panel, "Heading", 38, -20, 52, Gold, bold: true);
        Tabs(panel, content, view);
        var rows = Panel(panel, "Rows", new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(740, 560), Card).transform;
        Header(Row(rows, "Header", 0, "#", "Name", "Wave", "Kills", "Duration", Soft));
        for (var i = 0; i < VerifiedBoardView.Rows; i++) view.rows.Add(ScoreRow(rows, view, i));
        view.status = Line(panel, "Status", 26, -740, 40, Soft);
        view.own = TwoLines(Line(panel, "Own", 28, -786, 64, Color.white, bold: true), 18);
        view.watch = ReplayWatching.Watch;
        return view;
    }

    /// <summary>Today's board first, then each map's.</summary>
    static void Tabs(Transform panel, GameContent content, VerifiedBoardView view)
    {
        var sizes = panel.gameObject.AddComponent<EvenTextSizes>();
        var count = content.Maps.Count + 1;
        var width = Math.Min(170f, (740f - (count - 1) * 8) / count);
        var left = -(count * width + (count - 1) * 8) / 2 + width / 2;
        var today = Tab(panel, "Today Tab", "Today", left, width, sizes);
        today.onClick.AddListener(view, nameof(VerifiedBoardView.ShowToday));
        for (var i = 0; i < content.Maps.Count; i++)
        {
            var map = content.Maps[i];
            var tab = Tab(panel, map.scene + " Tab", map.name, left + (i + 1) * (width + 8), width, sizes);
            tab.onClick.AddListener(view, nameof(VerifiedBoardView.ShowMap), map.scene);
        }
    }

    /// <summary>A tab whose label shares its size with the other tabs' (<paramref name="sizes"/>).</summary>
    static Button Tab(Transform panel, string name, string caption, float x, float width, EvenTextSizes sizes)
    {
        var button = UiFactory.Button(panel, name, caption);
        Place(button, new Vector2(0.5f, 1), new Vector2(x, -80), new Vector2(width, 76));
        ((Image)button.targetGraphic!).color = Blue;
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.fontSize = 20;
        label.fontStyle = FontStyle.Bold;
        label.rectTransform.Stretch(8, 4, 8, 4);
        // A map's name may need two lines in a narrow tab.
        sizes.labels.Add(TwoLines(label, 12));
        return button;
    }

    internal static VerifiedScoreRow ScoreRow(Transform rows, VerifiedBoardView view, int index)
    {
        var row = Row(rows, "Row " + (index + 1), index + 1, "", "", "", "", "", Color.white);
        var score = row.gameObject.AddComponent<VerifiedScoreRow>();
        score.board = view;
        score.rank = row.GetChild(0).GetComponent<Text>();
        score.player = row.GetChild(1).GetComponent<Text>();
        score.wave = row.GetChild(2).GetComponent<Text>();
        score.kills = row.GetChild(3).GetComponent<Text>();
        score.time = row.GetChild(4).GetComponent<Text>();
        score.watchButton = UiFactory.Button(row, "Watch", "View");
        Place(score.watchButton, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(116, 50));
        ((Image)score.watchButton.targetGraphic!).color = Blue;
        var caption = score.watchButton.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontSize = 24;
        caption.fontStyle = FontStyle.Bold;
        // A long word ("Смотреть") shrinks inside the button's rounded ends rather than touching them.
        caption.rectTransform.Stretch(6, 2, 6, 2);
        OneLine(caption, 14);
        score.watchButton.onClick.AddListener(score, nameof(VerifiedScoreRow.Watch));
        row.gameObject.SetActive(false);
        return score;
    }

    /// <summary>The column headings in one style: one weight, and one size, the largest every heading fits at.</summary>
    static void Header(Transform row)
    {
        var sizes = row.gameObject.AddComponent<EvenTextSizes>();
        foreach (var label in row.GetComponentsInChildren<Text>())
        {
            label.fontStyle = FontStyle.Bold;
            label.fontSize = label.resizeTextMaxSize = HeaderSize;
            sizes.labels.Add(label);
        }
    }

    /// <summary>Rank, player, wave, kills and time, placed from the row's left edge; the watch button takes the right end.</summary>
    internal static Transform Row(Transform rows, string name, int index, string rank, string player, string wave, string kills, string time, Color colour)
    {
        var row = Rect(rows, name, new Vector2(0.5f, 1), new Vector2(0, -8 - index * 61), new Vector2(720, 58));
        OneLine(Label(row, "Rank", rank, 28, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(60, 50), colour: colour, bold: true), 16);
        OneLine(Label(row, "Name", player, 28, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(220, 50), TextAnchor.MiddleLeft, colour), 16);
        OneLine(Label(row, "Wave", wave, 28, new Vector2(0, 0.5f), new Vector2(296, 0), new Vector2(84, 50), colour: colour, bold: true), 14);
        OneLine(Label(row, "Kills", kills, 28, new Vector2(0, 0.5f), new Vector2(384, 0), new Vector2(96, 50), colour: colour), 14);
        OneLine(Label(row, "Time", time, 28, new Vector2(0, 0.5f), new Vector2(482, 0), new Vector2(114, 50), colour: colour), 14);
        return row;
    }

    /// <summary>A line across a panel, inset from both sides.</summary>
    static Text Line(Transform panel, string name, int size, float top, float height, Color colour, bool bold = false)
    {
        var label = Label(panel, name, "", size, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(0, height), colour: colour, bold: bold);
        label.rectTransform.anchorMin = new Vector2(0, 1);
        label.rectTransform.anchorMax = new Vector2(1, 1);
        label.rectTransform.sizeDelta = new Vector2(-48, height);
        return OneLine(label, 16);
    }
}
