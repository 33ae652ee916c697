using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>The stage table of a story map, and the countryballs the map hands to the story roster.</summary>
public class StoryModeReward : Behaviour
{
    public string rewardForStoryMode = "";
    public string pregameReward = "";
    public Stage[] stages = Array.Empty<Stage>();

    [Serializable]
    public class Stage
    {
        public enum WinCondition
        {
            waves = 0,
            kills = 1,
        }

        public WinCondition winCondition;
        public int winConditionsRequired;
        public DialougeItem[] DialougeItems = Array.Empty<DialougeItem>();
        public DialougeItem[] EndDialougeItems = Array.Empty<DialougeItem>();
        public bool isCustom;
        public int customCount;
        public int customWaveIndex;
        public float customDelay;
        public GameObject? customPrefab;
    }

    /// <summary>Stage ind of the scene's table, or none outside a story map or past its end.</summary>
    public static Stage? CurrentStage(int ind)
    {
        var story = FindObjectOfType<StoryModeReward>();
        if (story == null || ind < 0 || ind >= story.stages.Length)
        {
            return null;
        }
        return story.stages[ind];
    }

    // The pre-game countryball joins the roster before the roster is built, so it is offered from the first stage.
    public override void Awake()
    {
        if (!string.IsNullOrEmpty(pregameReward))
        {
            Prefs.SetInt(PrefKeys.SMunlocked(pregameReward), 1);
        }
    }

    public virtual void Reward()
    {
        if (!string.IsNullOrEmpty(rewardForStoryMode))
        {
            Prefs.SetInt(PrefKeys.SMunlocked(rewardForStoryMode), 1);
        }
    }
}
