using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The story menu: one page per chapter with its levels along a road, the selected level's card with its stage,
/// records, medals and start, the replay panel of a completed level, and the way back.
/// </summary>
public static class StoryMenuScene
{
    public const string Name = "StoryMode Menu";

    public const int ReplayCanvasOrder = 10;
    public const float SlotSpacing = 290;
    /// <summary>From the outer edge of one arrow to the other's, with a little room at either side.</summary>
    const float RoadWidth = 1850;
    public const float SlotSize = 210;

    static readonly Color LevelColour = new(0.2f, 0.47f, 0.86f);
    static readonly Color LockedColour = new(0.16f, 0.19f, 0.25f, 0.95f);
    static readonly Color Leave = new(0.42f, 0.46f, 0.53f);

    public static void Build(StoryCatalog story)
    {
        MatchScene.Camera();
        MatchScene.Ground(Backdrop(story), new GameObject("Backdrop").transform);
        new GameObject("Menu").AddComponent<TimscaleReset>();
        MenuMusic.Add(MenuMusic.MenuClip);
        var canvas = UiFactory.Canvas("Canvas");
        // Its road of levels fills the reference height.
        canvas.room = Canvas.FullRoom;
        var root = canvas.transform;
        Veil(root, "Shade").color = new Color(0.03f, 0.05f, 0.1f, 0.72f);
        Label(root, "Title", "Story Mode", 84, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1200, 110),
            colour: Gold, bold: true);
        var chapterText = Label(root, "Chapter Text", "Chapter 1", 40, new Vector2(0.5f, 1), new Vector2(0, -146),
            new Vector2(800, 56), bold: true);

        // Asked before a fresh start throws a level's saved stage away; over everything, the replay panel too.
        var prompt = LevelSelectorSave.Prompt(UiFactory.Canvas("Prompt Canvas", ReplayCanvasOrder + 1).transform);
        var pages = new GameObject[story.Chapters.Count];
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = Page(root, story.Chapters[i], story, prompt);
            pages[i].AddComponent<FitToCanvasWidth>().width = RoadWidth;
            pages[i].SetActive(i == 0);
        }
        var turner = root.gameObject.AddComponent<ChapterPages>();
        turner.pages = pages;
        turner.chapterText = chapterText;
        // The arrows shrink with the road between them, so a 4:3 window keeps both whole and clear of its levels.
        var arrows = Rect(root, "Chapter Arrows", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        arrows.gameObject.AddComponent<FitToCanvasWidth>().width = RoadWidth;
        Arrow(arrows, "Previous Chapter", "hud/page-left", -860, turner, nameof(ChapterPages.Previous));
        Arrow(arrows, "Next Chapter", "hud/page-right", 860, turner, nameof(ChapterPages.Next));

        var back = root.gameObject.AddComponent<BackToMainMenu>();
        var leave = UiFactory.Button(root, "Back", "Back");
        Place(leave, new Vector2(0, 0), new Vector2(40, 40), new Vector2(260, 84));
        ((Image)leave.targetGraphic!).color = Leave;
        leave.onClick.AddListener(back, nameof(BackToMainMenu.GoBack));
        // A modal panel of its own, over the whole menu.
        StoryReplayPanel.Build(UiFactory.Canvas("Replay Canvas", ReplayCanvasOrder).transform);
        ToastPanel.CreateAtFoot(root);
        // After the level buttons, so it starts once the first of them has shown the unlocked levels.
        new GameObject("Focus").AddComponent<StoryMenuFocus>();
    }

    /// <summary>The menu stands on the first map of the chapter it opens on, the one of the furthest unlocked level.</summary>
    static MapDefinition Backdrop(StoryCatalog story)
    {
        var chapter = 1;
        // Later completions overwrite earlier ones, so the last completed level decides: if level
        // 4 is done and level 5 opens chapter 2, the result is 2. The loop stops one short because
        // it reads b + 1, and with nothing completed chapter 1 stays.
        for (var b = 0; b + 1 < story.Levels.Count; b++)
        {
            if (Prefs.GetInt(PrefKeys.Complete(story.Levels[b].scene), 0) == 1) chapter = story.Levels[b + 1].chapter;
        }
        // Chapter numbers count from 1 and the list from 0, so chapters must be listed in number
        // order, and the chosen one needs at least one level.
        return story.Chapters[chapter - 1].levels[0].map;
    }

    /// <summary>
    /// The arrows sit at 860 either side of the middle, beyond the outer slots at 580.
    /// </summary>
    static void Arrow(Transform root, string name, string key, float x, Behaviour target, string method)
    {
        var arrow = PictureButton(root, name, key, new Vector2(0.5f, 0.5f), new Vector2(x, 150), 110);
        arrow.onClick.AddListener(target, method);
    }

    static GameObject Page(Transform root, StoryChapter chapter, StoryCatalog story, Ui.NewMatchPrompt prompt)
    {
        var page = new GameObject("Chapter " + chapter.number, ui: true);
        page.transform.SetParent(root, false);
        ((RectTransform)page.transform).Stretch();
        Label(page.transform, "Chapter Title", chapter.title, 34, new Vector2(0.5f, 1), new Vector2(0, -200),
            new Vector2(1000, 50), colour: new Color(0.8f, 0.85f, 0.92f));
        // Runs from the first slot's centre to the fifth's, 4 x 290 = 1160 units, at a height
        // between the slots' 130 and 190. It is made before them so that they cover it.
        var road = Rect(page.transform, "Road", new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(SlotSpacing * 4, 14));
        var line = road.gameObject.AddComponent<Image>();
        line.sprite = UiFactory.PanelSprite;
        line.color = new Color(0.99f, 0.8f, 0.24f, 0.45f);
        line.raycastTarget = false;
        if (chapter.intro is { } intro)
        {
            Prologue(page.transform, intro);
        }
        for (var i = 0; i < chapter.levels.Count; i++)
        {
            var slot = SlotPosition(i);
            // levelIndex counts through the whole story, so just the story's first level goes
            // without a locked slot; the first level of a later chapter still gets one.
            var locked = chapter.levels[i].levelIndex > 0 ? Locked(page.transform, slot) : null;
            var level = StoryLevelButton.Build(page.transform, chapter.levels[i], slot, story, prompt);
            if (locked is not null) locked.level = level.gameObject;
        }
        return page;
    }

    /// <summary>
    /// Centres five slots and staggers them: slot 0 is at (-580, 130), slot 1 at (-290, 190), slot
    /// 2 at (0, 130) and slot 4 at (580, 130). A sixth would land at x 870, on top of the right
    /// arrow.
    /// </summary>
    public static Vector2 SlotPosition(int i) => new((i - 2) * SlotSpacing, i % 2 == 0 ? 130 : 190);

    static LockedSlot Locked(Transform page, Vector2 slot)
    {
        var lockedSlot = UiFactory.Panel(page, "Locked Level", new Rect(0, 0, SlotSize, SlotSize), LockedColour, UiFactory.CircleSprite);
        Place(lockedSlot, new Vector2(0.5f, 0.5f), slot, new Vector2(SlotSize, SlotSize));
        lockedSlot.raycastTarget = false;
        // Everything on the slot lies inside its circle, so the level's own button covers it once it shows.
        Icon(lockedSlot.transform, "Padlock", "ui/padlock", new Vector2(0.5f, 0.5f), new Vector2(0, 20), 86);
        Label(lockedSlot.transform, "Text", "Locked", 26, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(160, 36),
            colour: new Color(0.6f, 0.64f, 0.7f), bold: true);
        return lockedSlot.gameObject.AddComponent<LockedSlot>();
    }

    /// <summary>
    /// Puts the button at (-620, 330), above the first slot, whose circle tops out at 235. The
    /// scene name is stored on the component beforehand, since the click passes no argument.
    /// </summary>
    static void Prologue(Transform page, StoryLevel intro)
    {
        var button = UiFactory.Button(page, "Prologue", "Prologue");
        Place(button, new Vector2(0.5f, 0.5f), new Vector2(-SlotSpacing * 2 - 40, 330), new Vector2(260, 70));
        ((Image)button.targetGraphic!).color = new Color(0.55f, 0.36f, 0.75f);
        var start = button.gameObject.AddComponent<AltSceneChange>();
        start.sceneToLoad = intro.scene;
        button.onClick.AddListener(start, nameof(AltSceneChange.LoadLevel));
    }
}
