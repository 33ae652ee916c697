using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// One level on a chapter's road: child 0 its selected look, child 1 the button as it stands (tinted green once the
/// level is complete), child 2 the level's card with the start, whose children carry the stage, the records and
/// the medals. Levels after the first start hidden; the story menu shows each once the one before is complete.
/// </summary>
public static class StoryLevelButton
{
    static readonly Color LevelColour = new(0.2f, 0.47f, 0.86f);
    /// <summary>Every level's card opens at the same place under the road.</summary>
    const float CardY = -250;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color RecordColour = new(0.78f, 0.82f, 0.88f);

    public static SMLevelCheck Build(Transform page, StoryLevel level, Vector2 slot, StoryCatalog story, Ui.NewMatchPrompt prompt)
    {
        var size = StoryMenuScene.SlotSize;
        var holder = Rect(page, "Level " + (level.levelIndex + 1), Centre, slot, new Vector2(size, size));
        var check = holder.gameObject.AddComponent<SMLevelCheck>();
        check.levelIndex = level.levelIndex;
        check.stageCount = level.stages.Count;
        var ball = Featured(level);

        var selected = Face(holder, "Selected", level, ball, Gold, size + 36, UiFactory.DarkTextColor);
        Icon(selected, "Ring", "ui/ring", Centre, Vector2.Zero, size + 70).color = new Color(1f, 0.92f, 0.6f);
        selected.gameObject.SetActive(false);

        var face = Face(holder, "Button", level, ball, LevelColour, size, Color.white);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face.GetComponent<Image>();
        button.onClick.AddListener(check, nameof(SMLevelCheck.Select));

        Card(holder, level, ball, slot, story, prompt).gameObject.SetActive(false);
        holder.gameObject.SetActive(level.levelIndex == 0);
        return check;
    }

    /// <summary>The countryball a level is known by: the one it rewards, else its first speaker.</summary>
    static string Featured(StoryLevel level)
    {
        if (level.rewardForStoryMode.Length > 0) return level.rewardForStoryMode;
        foreach (var stage in level.stages)
        {
            if (stage.before.Count > 0) return stage.before[0].speaker;
        }
        return "poland";
    }

    static Transform Face(Transform holder, string name, StoryLevel level, string ball, Color colour, float size, Color text)
    {
        var disc = UiFactory.Panel(holder, name, new Rect(0, 0, size, size), colour, UiFactory.CircleSprite);
        Place(disc, Centre, Vector2.Zero, new Vector2(size, size));
        Icon(disc.transform, "Ball", TowerArt.BallPrefix + ball, Centre, new Vector2(0, 18), size * 0.55f);
        // Low on the disc the circle is narrow: the number keeps to the width it has there.
        OneLine(Label(disc.transform, "Number", $"Level {level.levelIndex + 1}", 28, new Vector2(0.5f, 0), new Vector2(0, size * 0.08f),
            new Vector2(size * 0.6f, 40), colour: text, bold: true));
        var caption = Label(disc.transform, "Name", level.name, 26, new Vector2(0.5f, 0), new Vector2(0, -48), new Vector2(320, 40),
            colour: Color.white, bold: true);
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 16;
        caption.resizeTextMaxSize = 26;
        return disc.transform;
    }

    static Transform Card(Transform holder, StoryLevel level, string ball, Vector2 slot, StoryCatalog story, Ui.NewMatchPrompt prompt)
    {
        var card = Panel(holder, "Card", Centre, new Vector2(-slot.X, CardY - slot.Y), new Vector2(1400, 340),
            UiFactory.PanelColor).transform;
        Icon(card, "Ball", TowerArt.BallPrefix + ball, new Vector2(0, 0.5f), new Vector2(30, 10), 200);
        Label(card, "Level Name", level.name, 44, new Vector2(0, 1), new Vector2(250, -24), new Vector2(640, 60),
            TextAnchor.MiddleLeft, Gold, bold: true);
        var blurb = Label(card, "Blurb", level.blurb, 28, new Vector2(0, 1), new Vector2(250, -90), new Vector2(640, 92),
            TextAnchor.UpperLeft);
        blurb.resizeTextForBestFit = true;
        blurb.resizeTextMinSize = 20;
        blurb.resizeTextMaxSize = 28;
        var rewards = Label(card, "Reward", Rewards(level, story), 26, new Vector2(0, 0), new Vector2(250, 112), new Vector2(640, 40),
            TextAnchor.MiddleLeft, new Color(0.62f, 0.9f, 0.5f), bold: true);
        rewards.resizeTextForBestFit = true;
        rewards.resizeTextMinSize = 18;
        rewards.resizeTextMaxSize = 26;
        var (play, start) = Start(card, level);
        LevelSelectorSave.StoryCard(card, play, start, level, prompt);
        return card;
    }

    static string Rewards(StoryLevel level, StoryCatalog story)
    {
        var reward = level.rewardForStoryMode.Length > 0 ? $"Reward: {story.NameOf(level.rewardForStoryMode)}" : "Reward: glory";
        return level.pregameReward.Length > 0 ? $"{reward}  ·  With you: {story.NameOf(level.pregameReward)}" : reward;
    }

    /// <summary>The start control and, as its children 1 to 4, the stage label, the records and the medals.</summary>
    static (Button, AltSceneChange) Start(Transform card, StoryLevel level)
    {
        // A completed level's start opens the replay panel rather than the level.
        var done = Prefs.GetInt(PrefKeys.Complete(level.scene), 0) == 1;
        var play = UiFactory.Button(card, "Play", done ? "Replay a Stage" : "Play");
        Place(play, new Vector2(1, 0), new Vector2(-40, 30), new Vector2(380, 92));
        ((Image)play.targetGraphic!).color = new Color(0.26f, 0.63f, 0.28f);
        play.GetComponentInChildren<Text>(true)!.fontStyle = FontStyle.Bold;
        var start = play.gameObject.AddComponent<AltSceneChange>();
        start.sceneToLoad = level.scene;
        play.onClick.AddListener(start, nameof(AltSceneChange.LoadLevel));

        var t = play.transform;
        Record(t, "Stage", 250, 32, Color.white);
        Record(t, "Best Kills", 196, 26, RecordColour);
        Record(t, "Time Played", 150, 26, RecordColour);
        var medals = Rect(t, "Medals", Centre, new Vector2(-790, -10), new Vector2(300, 90));
        Label(medals, "Caption", "Medals", 26, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(110, 60), TextAnchor.MiddleLeft,
            RecordColour, bold: true);
        Medal(medals, "Kills Medal", "story/medal-kills", 140);
        Medal(medals, "Completion Medal", "story/medal-complete", 230);
        return (play, start);
    }

    static void Record(Transform play, string name, float y, int size, Color colour) =>
        Label(play, name, "", size, Centre, new Vector2(0, y - 46), new Vector2(420, 44), colour: colour, bold: size > 28);

    static void Medal(Transform medals, string name, string key, float x)
    {
        var medal = Icon(medals, name, key, new Vector2(0, 0.5f), new Vector2(x, 0), 80);
        medal.color = new Color(1, 1, 1, 0.2f);
    }
}
