using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The screen after a story stage's closing lines: what was won and where to go next. It starts hidden.</summary>
public static class StoryVictoryScreen
{
    static readonly Color Accent = new(0.55f, 0.85f, 0.35f);
    static readonly Color Go = new(0.26f, 0.63f, 0.28f);
    static readonly Color Menu = new(0.2f, 0.47f, 0.86f);
    static readonly Color Leave = new(0.42f, 0.46f, 0.53f);

    public static GameObject Build(Transform canvas, StoryLevel level, StoryCatalog story, StoryModeReward reward)
    {
        var veil = Veil(canvas, "Story Victory Screen");
        var card = Panel(veil.transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 600),
            MenuColor).transform;
        Panel(card, "Band", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(760, 10), Accent).raycastTarget = false;
        var view = veil.gameObject.AddComponent<StoryVictoryView>();
        view.levelName = level.name;
        view.stageCount = level.stages.Count;
        view.isIntro = level.IsIntro;
        view.firstClear = Prefs.GetInt(PrefKeys.Complete(level.scene), 0) != 1;
        view.rewardName = story.NameOf(reward.rewardForStoryMode);
        view.title = Label(card, "Title", "", 76, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(760, 100),
            colour: Accent, bold: true);
        view.subtitle = Label(card, "Subtitle", "", 32, new Vector2(0.5f, 1), new Vector2(0, -146), new Vector2(760, 60));
        view.coins = Label(card, "Coins", "+2 coins", 32, new Vector2(0.5f, 1), new Vector2(0, -206), new Vector2(760, 50),
            colour: Gold, bold: true);
        view.rewardRow = RewardRow(card, reward.rewardForStoryMode, view.rewardName);
        view.note = Label(card, "Note", "", 30, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(760, 60),
            colour: new Color(0.78f, 0.82f, 0.88f));
        view.nextLevelName = NextLevel(story, level);

        view.nextStageButton = TextButton(card, "Next Stage", "Next Stage", new Vector2(-280, -200), Go, view,
            nameof(StoryVictoryView.NextStage), 260).gameObject;
        view.storyMenuButton = (RectTransform)TextButton(card, "Story Menu", "Story Menu", new Vector2(0, -200), Menu, view,
            nameof(StoryVictoryView.ToStoryMenu), 260).transform;
        var back = veil.gameObject.AddComponent<BackToMainMenu>();
        view.mainMenuButton = (RectTransform)TextButton(card, "Main Menu", "Main Menu", new Vector2(280, -200), Leave, back,
            nameof(BackToMainMenu.GoBack), 260).transform;
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }

    /// <summary>The level a player goes on to: for an intro its chapter's first, else the next in the story.</summary>
    static string NextLevel(StoryCatalog story, StoryLevel level)
    {
        if (level.IsIntro)
        {
            return story.Chapters[level.chapter - 1].levels[0].name;
        }
        return level.levelIndex + 1 < story.Levels.Count ? story.Levels[level.levelIndex + 1].name : "";
    }

    static GameObject RewardRow(Transform card, string refer, string name)
    {
        var row = Panel(card, "Reward", new Vector2(0.5f, 1), new Vector2(0, -266), new Vector2(700, 120),
            new Color(0.99f, 0.8f, 0.24f, 0.16f));
        row.raycastTarget = false;
        Icon(row.transform, "Ball", TowerArt.BallPrefix + refer, new Vector2(0, 0.5f), new Vector2(16, 0), 100);
        Label(row.transform, "Text", $"{name} joins your story roster!", 34, new Vector2(0, 0.5f), new Vector2(130, 0),
            new Vector2(550, 96), TextAnchor.MiddleLeft, Gold, bold: true);
        return row.gameObject;
    }
}
