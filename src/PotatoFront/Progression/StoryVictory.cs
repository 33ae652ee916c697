using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>A story level won: its coins, the next stage (or the level's reward after the last), the closing dialogue.</summary>
public static class StoryVictory
{
    public static void Advance(Victory victory)
    {
        if (!MatchRecords.IsStoryMap())
        {
            return;
        }
        Victory.AddCoins(2);
        AdvanceStage();
        EngineObject.FindObjectOfType<TacticalSelector>()?.StartEndDialouge();
    }

    /// <summary>The last stage, once won, stays the current one; its reward is granted only once.</summary>
    static void AdvanceStage()
    {
        var stageKey = PrefKeys.Stage(SceneManager.GetActiveScene().name);
        var completeKey = PrefKeys.Complete(SceneManager.GetActiveScene().name);
        var stage = Prefs.GetInt(stageKey, PrefKeys.StageDefault) + 1;
        Prefs.SetInt(stageKey, stage);
        var story = EngineObject.FindObjectOfType<StoryModeReward>();
        if (story == null || story.stages.Length >= stage)
        {
            return;
        }
        if (Prefs.GetInt(completeKey, 0) != 1)
        {
            story.Reward();
            Prefs.SetInt(completeKey, 1);
        }
        Prefs.SetInt(stageKey, stage - 1);
    }
}
