using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>The stage table of a story map, and the countryballs the map hands to the story roster.</summary>
public class StoryModeReward : StageTable
{
    public string rewardForStoryMode = "";
    public string pregameReward = "";
    public Stage[] stages = Array.Empty<Stage>();

    /// <summary>A stage's rules, as the match plays them, and its dialogues.</summary>
    [Serializable]
    public class Stage : StageRules
    {
        public DialougeItem[] DialougeItems = Array.Empty<DialougeItem>();
        public DialougeItem[] EndDialougeItems = Array.Empty<DialougeItem>();
    }

    public override IReadOnlyList<StageRules> Rules => stages;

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
