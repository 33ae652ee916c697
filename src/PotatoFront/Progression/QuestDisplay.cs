using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>The line in a story match that says what wins the stage.</summary>
public class QuestDisplay : Behaviour
{
    public const string SurviveOne = "Survive {0} Wave";
    [Phrase(Count = true)] public const string Survive = "Survive {0} Waves";
    public const string DestroyOne = "Destroy {0} Rocket";
    [Phrase(Count = true)] public const string DestroyMany = "Destroy {0} Rockets";

    public StoryModeReward? storyMode;

    /// <summary>The stage being played; -1 until the match has picked it.</summary>
    public static int stageInd
    {
        get => MatchState.Current.StageOrNone;
        set => MatchState.Current.stage = value;
    }

    public override void Start()
    {
        if (MatchRecords.IsStoryMap())
        {
            storyMode = FindObjectOfType<StoryModeReward>();
            return;
        }
        enabled = false;
        var panel = transform.parent;
        Destroy(panel is null ? gameObject : panel.gameObject);
    }

    public override void Update()
    {
        if (stageInd == -1)
        {
            return;
        }
        var label = GetComponent<Text>();
        if (label is not null)
        {
            label.text = Quest(storyMode, stageInd);
        }
        Destroy(this);
    }

    public static string Quest(StoryModeReward? story, int stage)
    {
        if (story is null || stage < 0 || stage >= story.stages.Length)
        {
            return "";
        }
        var s = story.stages[stage];
        return s.winCondition switch
        {
            StoryModeReward.Stage.WinCondition.waves => Localised.Count(s.winConditionsRequired, SurviveOne, Survive),
            StoryModeReward.Stage.WinCondition.kills => Localised.Count(s.winConditionsRequired, DestroyOne, DestroyMany),
            _ => "",
        };
    }
}
