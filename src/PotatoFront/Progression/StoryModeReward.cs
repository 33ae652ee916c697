using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>The stage table of a story map.</summary>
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

    public virtual void Reward()
    {
    }
}
