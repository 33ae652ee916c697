using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The end-of-match summary panel. It stands on its own, so any end screen can carry one: beside the card of
/// the defeat and victory screens here, and wherever another screen puts it.
/// </summary>
public static class MatchSummaryPanel
{
    public static readonly Vector2 Size = new(800, 740);
    const float Column = 370;
    static readonly Color Caption = new(0.62f, 0.67f, 0.75f);
    static readonly Color Bar = new(0.96f, 0.63f, 0.2f);
    static readonly Color Track = new(1, 1, 1, 0.08f);

    /// <summary>Moves an end screen's card to the left and sets the summary beside it.</summary>
    public static SummaryBoard Attach(Transform card, bool defeat)
    {
        var rect = (RectTransform)card;
        rect.anchoredPosition = new Vector2(-(Size.X + 30) / 2, 0);
        var width = rect.sizeDelta.X;
        return Build(card.parent!, new Vector2(0.5f, 0.5f), new Vector2((width + 30) / 2, 0), defeat);
    }

    public static SummaryBoard Build(Transform parent, Vector2 anchor, Vector2 position, bool defeat)
    {
        var panel = Panel(parent, "Match Summary", anchor, position, Size, UiFactory.PanelColor);
        panel.raycastTarget = false;
        var root = panel.transform;
        var board = panel.gameObject.AddComponent<SummaryBoard>();
        board.defeat = defeat;
        Label(root, "Title", "Match summary", 40, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(700, 56), colour: Gold, bold: true);
        board.waves = Stat(root, "Waves", defeat ? "Wave" : "Waves", 0, 0);
        board.time = Stat(root, "Time", "Time played", 1, 0);
        board.rockets = Stat(root, "Rockets", "Rockets destroyed", 0, 1);
        board.xp = Stat(root, "Xp", "XP gained", 1, 1);
        board.potatoes = Stat(root, "Potatoes", "Potatoes earned · spent", 0, 2);
        board.oil = Stat(root, "Oil", "Oil earned · spent", 1, 2);
        board.record = Label(root, "Record", "", 28, new Vector2(0.5f, 1), new Vector2(0, -370), new Vector2(740, 44), colour: Gold, bold: true);
        Label(root, "Chart Title", "Damage by countryball", 30, new Vector2(0, 1), new Vector2(30, -428), new Vector2(740, 44),
            TextAnchor.MiddleLeft, bold: true);
        Chart(root, board);
        return board;
    }

    /// <summary>One figure of the grid: a dim caption over the value.</summary>
    static Text Stat(Transform root, string name, string caption, int column, int row)
    {
        var x = 30 + column * (Column + 10);
        var y = -90 - row * 92;
        var cell = Panel(root, name, new Vector2(0, 1), new Vector2(x, y), new Vector2(Column, 84), new Color(1, 1, 1, 0.05f));
        cell.raycastTarget = false;
        Label(cell.transform, "Caption", caption, 22, new Vector2(0, 1), new Vector2(16, -6), new Vector2(Column - 24, 30),
            TextAnchor.MiddleLeft, Caption);
        return OneLine(Label(cell.transform, "Value", "", 32, new Vector2(0, 0), new Vector2(16, 6), new Vector2(Column - 24, 44),
            TextAnchor.MiddleLeft, bold: true), 18);
    }

    static void Chart(Transform root, SummaryBoard board)
    {
        var n = SummaryBoard.ChartRows;
        board.rows = new GameObject[n];
        board.pictures = new Image[n];
        board.names = new Text[n];
        board.bars = new RectTransform[n];
        board.shares = new Text[n];
        board.barWidth = 290;
        for (var i = 0; i < n; i++)
        {
            var row = Rect(root, "Row " + i, new Vector2(0, 1), new Vector2(30, -478 - i * 50), new Vector2(740, 46));
            board.rows[i] = row.gameObject;
            board.pictures[i] = Icon(row, "Picture", "ui/circle", new Vector2(0, 0.5f), Vector2.Zero, 44);
            board.names[i] = Label(row, "Name", "", 22, new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(216, 40),
                TextAnchor.MiddleLeft);
            board.names[i].horizontalOverflow = HorizontalWrapMode.Overflow;
            var track = Panel(row, "Track", new Vector2(0, 0.5f), new Vector2(276, 0), new Vector2(board.barWidth, 28), Track);
            track.raycastTarget = false;
            var bar = Panel(row, "Bar", new Vector2(0, 0.5f), new Vector2(276, 0), new Vector2(board.barWidth, 28), Bar);
            bar.raycastTarget = false;
            bar.rectTransform.pivot = new Vector2(0, 0.5f);
            board.bars[i] = bar.rectTransform;
            board.shares[i] = Label(row, "Share", "", 22, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(170, 40),
                TextAnchor.MiddleRight, Caption, bold: true);
            row.gameObject.SetActive(false);
        }
        board.noDamage = Label(root, "No Damage", "No countryball hit a rocket this match.", 26, new Vector2(0.5f, 1),
            new Vector2(0, -540), new Vector2(700, 44), colour: Caption);
        board.noDamage.gameObject.SetActive(false);
    }
}
