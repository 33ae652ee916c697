using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Saving;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>
/// A story level (or a chapter's intro): a match on the level's map with its stage table, its countryballs placed in
/// advance, the dialogue box, the quest line and the story victory screen.
/// </summary>
public static class StoryMatchScene
{
    /// <summary>The dialogue sits under the match screen's canvas, so a pause shows over the lines.</summary>
    public const int DialogueCanvasOrder = -1;

    /// <summary>The story victory screen covers everything of the match.</summary>
    public const int VictoryCanvasOrder = 20;

    public static void Build(StoryLevel level, GameContent content)
    {
        var story = content.Story;
        var rockets = content.Rockets;
        MatchScene.Build(level.map, content);
        var managers = GameObject.Find("Game Manager")!;
        var reward = Stages(managers, level, rockets);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        var autosave = EngineObject.FindObjectOfType<MatchAutosave>()!;
        // A resumed stage's own countryballs come back with the save, as they stood.
        if (!autosave.TakeStory(CurrentStage(level)))
        {
            Preplace(level, placement);
        }

        var hud = GameObject.Find("Canvas")!;
        StoryQuestLine.Build(hud.transform);
        MatchPlayField.Build(level.map);
        // A developer start that opens the roster at once (`play`, `wave=N`) leaves no pre-match choice, and with it
        // no one to speak the stage's lines: the stage then plays without its dialogue.
        if (EngineObject.FindObjectOfType<TacticalSelector>() is { } tactical)
        {
            Dialogue(tactical, hud.transform, managers);
        }
        var victory = managers.GetComponent<Victory>()!;
        var top = UiFactory.Canvas("Story Victory Canvas", VictoryCanvasOrder).transform;
        victory.victoryScreenStoryMode = StoryVictoryScreen.Build(top, level, story, reward);
        if (StoryShowcase.Wanted(TestMode.developerStart))
        {
            managers.AddComponent<StoryShowcase>().win = TestMode.developerStart == StoryShowcase.VictoryFlag;
        }
        autosave.ApplyStory();
    }

    static void Dialogue(TacticalSelector tactical, Transform hud, GameObject managers)
    {
        var canvas = UiFactory.Canvas("Dialogue Canvas", DialogueCanvasOrder).transform;
        tactical.dialougeBox = DialogueBox.Build(canvas, tactical);
        if (EngineObject.FindObjectOfType<SpawnWaves>()?.nextText is { } prompt)
        {
            tactical.dialougeBox.AddComponent<DialogueCover>().keepHidden = [prompt];
        }
        tactical.disableOnDialouge = [.. MatchControls(hud, managers), GameObject.Find("Placement Canvas")!];
    }

    /// <summary>The stage the level is at, as the pre-match set-up picks it.</summary>
    public static int CurrentStage(StoryLevel level)
    {
        var stage = Prefs.GetInt(PrefKeys.Stage(level.scene), PrefKeys.StageDefault) - 1;
        return Math.Max(0, Math.Min(stage, level.stages.Count - 1));
    }

    /// <summary>
    /// What a dialogue hides of the match screen: its counters and controls, not its pause and end screens or its
    /// toast, which Escape, a defeat or a message must still be able to show over the lines, nor the stage's goal: a
    /// line pressed past half-typed may be the one that said it.
    /// </summary>
    static List<GameObject> MatchControls(Transform hud, GameObject managers)
    {
        GameObject?[] screens =
        [
            managers.GetComponent<PauseMenu>()?.pausemenu,
            managers.GetComponent<HealthManager>()?.gameOverObject,
            managers.GetComponent<Victory>()?.victoryScreen,
        ];
        var controls = new List<GameObject>();
        for (var i = 0; i < hud.childCount; i++)
        {
            var child = hud.GetChild(i).gameObject;
            if (Array.IndexOf(screens, child) < 0 && child.GetComponent<Toast>() is null && child.name != StoryQuestLine.Name)
            {
                controls.Add(child);
            }
        }
        return controls;
    }

    static StoryModeReward Stages(GameObject managers, StoryLevel level, RocketCatalog rockets)
    {
        var templates = RocketTemplates.For(rockets);
        var stages = new StoryModeReward.Stage[level.stages.Count];
        for (var i = 0; i < stages.Length; i++)
        {
            var s = level.stages[i];
            stages[i] = new StoryModeReward.Stage
            {
                winCondition = (StoryModeReward.Stage.WinCondition)s.win,
                winConditionsRequired = s.required,
                DialougeItems = Lines(s.before),
                EndDialougeItems = Lines(s.after),
            };
            if (s.custom is { } custom)
            {
                stages[i].isCustom = true;
                stages[i].customWaveIndex = custom.wave;
                stages[i].customCount = custom.count;
                stages[i].customDelay = custom.delay;
                stages[i].customPrefab = templates[rockets.IndexOf(custom.rocket)];
            }
        }
        // The table is filled before the behaviour wakes, so the pre-game reward is stored as the map loads.
        var holder = new GameObject("Story");
        holder.SetActive(false);
        var reward = holder.AddComponent<StoryModeReward>();
        reward.rewardForStoryMode = level.rewardForStoryMode;
        reward.pregameReward = level.pregameReward;
        reward.stages = stages;
        holder.SetActive(true);
        return reward;
    }

    public static DialougeItem[] Lines(IReadOnlyList<StoryLine> lines)
    {
        var items = new DialougeItem[lines.Count];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new DialougeItem
            {
                picture = Sprite.Create(TowerArt.BallPrefix + lines[i].speaker, 1, 1),
                ballName = lines[i].speakerName,
                chatText = lines[i].text,
            };
        }
        return items;
    }

    /// <summary>The level's own countryballs, standing on their tiles and fighting from the first wave.</summary>
    static void Preplace(StoryLevel level, TowerPlacement placement)
    {
        // The tiles are hidden until a countryball is being placed, so they are found under their holder.
        var map = GameObject.Find("Map Sprite")?.transform;
        var tiles = map is not null && map.childCount > 1 ? map.GetChild(1) : null;
        foreach (var ball in level.preplaced)
        {
            var entry = placement.GetCB(ball.refer);
            var tile = tiles?.Find($"Tile {ball.column},{ball.row}")?.GetComponent<PlacableTile>();
            if (entry.prefab is null || tile is null) continue;
            var p = tile.transform.position;
            var tower = EngineObject.Instantiate(entry.prefab, new System.Numerics.Vector3(p.X, p.Y, 0));
            tower.name = entry.prefab.name + " preplaced cb";
            tile.ChangeOccupancy();
            if (tower.GetComponent<TowerSelection>() is { } selection)
            {
                selection.reference = ball.refer;
                selection._tile = tile;
                selection.sellValue = MathF.Round(entry.price * 0.5f, MidpointRounding.ToEven);
            }
        }
    }
}
