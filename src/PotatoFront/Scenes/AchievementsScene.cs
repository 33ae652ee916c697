using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>Every achievement in two scrolling columns: its medal, title, how to earn it and when it was unlocked.</summary>
public static class AchievementsScene
{
    public const string Name = "Achievements Menu";
    static readonly Vector2 Card = new(880, 150);
    const float Gap = 16;

    public static void Build()
    {
        MatchScene.Camera();
        new GameObject("Menu").AddComponent<TimscaleReset>();
        MenuTheme.Dress();
        var root = UiFactory.Canvas("Canvas").transform;
        var back = root.gameObject.AddComponent<BackToMainMenu>();
        Label(root, "Title", "Achievements", 84, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(1000, 110), colour: Gold, bold: true);
        var pill = Panel(root, "Count", new Vector2(1, 1), new Vector2(-40, -34), new Vector2(300, 92), PillColor).transform;
        Icon(pill, "Count Icon", "ui/star", new Vector2(0, 0.5f), new Vector2(16, 0), 60);
        Label(pill, "Count Text", "", 44, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(200, 80), TextAnchor.MiddleLeft, Gold, bold: true)
            .gameObject.AddComponent<AchievementCount>();

        var frame = Panel(root, "List", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1840, 790), UiFactory.PanelColor).transform;
        var area = Rect(frame, "List Area", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.Stretch(24, 20, 24, 20);
        var scroll = UiFactory.ScrollView(area, "Achievement List");
        scroll.scrollSensitivity = Card.Y;
        var rows = (AchievementList.All.Length + 1) / 2;
        scroll.content!.sizeDelta = new Vector2(0, rows * (Card.Y + Gap));
        for (var i = 0; i < AchievementList.All.Length; i++) Entry(scroll.content, i, AchievementList.All[i]);

        var home = TextButton(root, "Back", "Back", Vector2.Zero, ShopScene.Grey, back, nameof(BackToMainMenu.GoBack), 300);
        Place(home, new Vector2(0, 0), new Vector2(40, 30), new Vector2(300, 92));
        ToastPanel.Create(root);
        AchievementBanner.Create();
    }

    static void Entry(RectTransform content, int index, AchievementInfo info)
    {
        var x = index % 2 * (Card.X + Gap * 2);
        var y = -(index / 2) * (Card.Y + Gap);
        var card = Panel(content, info.shortId, new Vector2(0, 1), new Vector2(x, y), Card, new Color(0.17f, 0.22f, 0.3f, 0.96f)).transform;
        var medal = Icon(card, "Medal", AchievementBanner.MedalKey(info), new Vector2(0, 0.5f), new Vector2(18, 0), 118);
        var padlock = Icon(medal.transform, "Padlock", "ui/padlock", new Vector2(1, 0), new Vector2(6, -6), 50);
        var title = Label(card, "Title", info.title, 36, new Vector2(0, 1), new Vector2(156, -10), new Vector2(700, 48), TextAnchor.MiddleLeft, bold: true);
        var how = Label(card, "How", info.howTo, 26, new Vector2(0, 1), new Vector2(156, -60), new Vector2(700, 42), TextAnchor.MiddleLeft,
            new Color(0.82f, 0.86f, 0.92f));
        how.resizeTextForBestFit = true;
        how.resizeTextMinSize = 18;
        how.resizeTextMaxSize = 26;
        var date = Label(card, "Date", "", 22, new Vector2(0, 1), new Vector2(156, -106), new Vector2(700, 32), TextAnchor.MiddleLeft, bold: true);
        var entry = card.gameObject.AddComponent<AchievementCard>();
        entry.achievement = info.name;
        entry.medal = medal;
        entry.padlock = padlock.gameObject;
        entry.title = title;
        entry.date = date;
    }
}
