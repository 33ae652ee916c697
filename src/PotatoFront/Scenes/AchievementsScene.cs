using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>Every achievement in two scrolling columns: its medal, title, how to earn it and when it was unlocked.</summary>
public static class AchievementsScene
{
    public const string Name = "Achievements Menu";
    const float CardHeight = 172;
    const float Gap = 16;
    const float TextLeft = 156;

    public static void Build()
    {
        MatchScene.Camera();
        new GameObject("Menu").AddComponent<TimscaleReset>();
        MenuMusic.Add(MenuMusic.MenuClip);
        MenuTheme.Dress();
        var root = UiFactory.Canvas("Canvas").transform;
        var back = root.gameObject.AddComponent<BackToMainMenu>();
        Label(root, "Title", "Achievements", 84, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(1000, 110), colour: Gold, bold: true);
        var pill = Panel(root, "Count", new Vector2(1, 1), new Vector2(-40, -34), new Vector2(300, 92), PillColor).transform;
        Icon(pill, "Count Icon", "ui/star", new Vector2(0, 0.5f), new Vector2(16, 0), 60);
        Label(pill, "Count Text", "", 44, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(180, 64), TextAnchor.MiddleLeft, Gold, bold: true)
            .gameObject.AddComponent<AchievementCount>();

        var list = Panel(root, "List", new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero, UiFactory.PanelColor);
        // The window less its margins and the title: the two columns narrow in a 4:3 window instead of leaving
        // it, and a taller window shows more rows.
        list.rectTransform.Stretch(40, 40, 40, 150);
        var frame = list.transform;
        var area = Rect(frame, "List Area", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.Stretch(24, 20, 24, 20);
        var scroll = UiFactory.ScrollView(area, "Achievement List");
        scroll.scrollSensitivity = CardHeight;
        var rows = (AchievementList.All.Count + 1) / 2;
        scroll.content!.sizeDelta = new Vector2(0, rows * (CardHeight + Gap));
        for (var i = 0; i < AchievementList.All.Count; i++) Entry(scroll.content, i, AchievementList.All[i]);

        // Where every menu screen has its way back.
        MenuScreen.BackButton(root, back);
        ToastPanel.CreateAtFoot(root);
        AchievementBanner.Create();
    }

    static void Entry(RectTransform content, int index, AchievementInfo info)
    {
        var column = index % 2;
        var y = -(index / 2) * (CardHeight + Gap);
        var panel = Panel(content, info.shortId, new Vector2(0, 1), new Vector2(column * Gap, y), new Vector2(-Gap, CardHeight),
            new Color(0.17f, 0.22f, 0.3f, 0.96f));
        // Each card is half the list wide, with the gap between the halves.
        panel.rectTransform.anchorMin = new Vector2(column * 0.5f, 1);
        panel.rectTransform.anchorMax = new Vector2(column * 0.5f + 0.5f, 1);
        var card = panel.transform;
        var medal = Icon(card, "Medal", AchievementBanner.MedalKey(info), new Vector2(0, 0.5f), new Vector2(18, 0), 124);
        var padlock = Icon(medal.transform, "Padlock", "ui/padlock", new Vector2(1, 0), new Vector2(6, -6), 50);
        var title = Line(card, "Title", info.title, 36, -10, 48, Color.white, bold: true);
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 26;
        title.resizeTextMaxSize = 36;
        // Two lines where a narrow window needs them, rather than letters too small to read.
        var how = Line(card, "How", info.howTo, 26, -58, 64, new Color(0.82f, 0.86f, 0.92f), bold: false);
        how.alignment = TextAnchor.UpperLeft;
        how.resizeTextForBestFit = true;
        how.resizeTextMinSize = 18;
        how.resizeTextMaxSize = 26;
        var date = Line(card, "Date", "", 22, -128, 32, Color.white, bold: true);
        var entry = card.gameObject.AddComponent<AchievementCard>();
        entry.achievement = info.name;
        entry.medal = medal;
        entry.padlock = padlock.gameObject;
        entry.title = title;
        entry.date = date;
    }

    /// <summary>A line of a card from the right of the medal to the card's right edge.</summary>
    static Text Line(Transform card, string name, string text, int size, float top, float height, Color colour, bool bold)
    {
        var label = Label(card, name, text, size, new Vector2(0, 1), new Vector2(TextLeft, top), new Vector2(-TextLeft - 20, height),
            TextAnchor.MiddleLeft, colour, bold);
        label.rectTransform.anchorMax = Vector2.One;
        return label;
    }
}
