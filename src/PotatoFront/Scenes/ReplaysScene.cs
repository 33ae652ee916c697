using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The kept replays, newest first: the map, when, how it ended, the wave, the rockets destroyed and the match's
/// length, each with Watch and Export; under the list, a field to import a replay file by its path.
/// </summary>
public static class ReplaysScene
{
    public const string Name = ReplayList.Scene;
    const float RowHeight = 116;
    const float Gap = 12;
    const string Empty = "No replays yet. Every match you play is kept here: the last 20, and every one that set a record.";
    const string ImportHint = "Path of a replay file to import";

    public static void Build(GameContent content)
    {
        var root = MenuScreen.Build("Replays");
        var list = root.gameObject.AddComponent<ReplayList>();
        var frame = Panel(root, "List", new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero, UiFactory.PanelColor);
        frame.rectTransform.Stretch(40, 150, 40, 200);
        var area = Rect(frame.transform, "List Area", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.Stretch(20, 16, 20, 16);
        var scroll = UiFactory.ScrollView(area, "Replay List");
        scroll.scrollSensitivity = RowHeight;
        var entries = ReplayShelf.List();
        scroll.content!.sizeDelta = new Vector2(0, entries.Count * (RowHeight + Gap));
        for (var i = 0; i < entries.Count; i++) Row(scroll.content, i, entries[i], content, list);
        if (entries.Count == 0)
        {
            TwoLines(Label(frame.transform, "Empty", Empty, 36, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 160),
                colour: MenuScreen.Subtle), 22);
        }
        ImportBar(root, list);
        ToastPanel.CreateAtFoot(root);
    }

    static void Row(RectTransform content, int index, ReplayEntry entry, GameContent content0, ReplayList list)
    {
        var panel = Panel(content, "Replay " + index, new Vector2(0.5f, 1), new Vector2(0, -index * (RowHeight + Gap)),
            new Vector2(0, RowHeight), new Color(0.17f, 0.22f, 0.3f, 0.96f));
        panel.rectTransform.anchorMin = new Vector2(0, 1);
        panel.rectTransform.anchorMax = new Vector2(1, 1);
        panel.rectTransform.pivot = new Vector2(0.5f, 1);
        var row = panel.transform;
        var map = ReplayFigures.MapName(entry.Scene);
        OneLine(Label(row, "Map", map, 36, new Vector2(0, 0.5f), new Vector2(24, 22), new Vector2(380, 48), TextAnchor.MiddleLeft,
            Color.white, bold: true), 22);
        var date = OneLine(Label(row, "Date", "", 26, new Vector2(0, 0.5f), new Vector2(24, -24), new Vector2(380, 38),
            TextAnchor.MiddleLeft, MenuScreen.Subtle), 16);
        var result = OneLine(Label(row, "Result", "", 32, new Vector2(0, 0.5f), new Vector2(420, 22), new Vector2(440, 48),
            TextAnchor.MiddleLeft, entry.Won ? new Color(0.45f, 0.85f, 0.45f) : Gold, bold: true), 18);
        var figures = OneLine(Label(row, "Figures", "", 28, new Vector2(0, 0.5f), new Vector2(420, -24), new Vector2(440, 40),
            TextAnchor.MiddleLeft, Color.white), 16);
        list.rows.Add((entry, result, figures, date));
        var watch = MenuScreen.IconButton(row, "Watch", "View", "replay/watch", new Vector2(1, 0.5f), new Vector2(-294, 0),
            new Vector2(250, 80), new Color(0.26f, 0.63f, 0.28f), 30);
        watch.onClick.AddListener(list, nameof(ReplayList.Watch), entry.File);
        var export = MenuScreen.IconButton(row, "Export", "Export", "replay/export", new Vector2(1, 0.5f), new Vector2(-24, 0),
            new Vector2(250, 80), MenuScreen.BackColour, 30);
        export.onClick.AddListener(list, nameof(ReplayList.Export), entry.File);
        // A long translation of one caption ("Смотреть") must not leave it tiny beside its neighbour.
        var captions = row.gameObject.AddComponent<EvenTextSizes>();
        captions.labels.Add(watch.GetComponentInChildren<Text>(includeInactive: true)!);
        captions.labels.Add(export.GetComponentInChildren<Text>(includeInactive: true)!);
    }

    static void ImportBar(Transform root, ReplayList list)
    {
        var bar = Rect(root, "Import", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(0, 88));
        bar.anchorMin = new Vector2(0, 0);
        bar.anchorMax = new Vector2(1, 0);
        bar.sizeDelta = new Vector2(-80, 88);
        var field = UiFactory.InputField(bar, "Import Path", ImportHint, characterLimit: 1024);
        var fieldRect = (RectTransform)field.transform;
        fieldRect.Stretch(left: 0, bottom: 8, right: 360, top: 8);
        list.importPath = field;
        var import = MenuScreen.IconButton(bar, "Import Button", "Import Replay", "replay/import", new Vector2(1, 0.5f), Vector2.Zero,
            new Vector2(340, 80), UiFactory.ButtonColor, 30);
        import.onClick.AddListener(list, nameof(ReplayList.Import));
    }
}
