using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>"N of 20" in the label of its own object.</summary>
public class AchievementCount : Behaviour
{
    [Phrase] public const string Count = "{0} of {1}";

    Text? label;
    int shown = -1;

    public override void Awake() => label = GetComponent<Text>();

    public override void Update()
    {
        var n = AchievementList.UnlockedCount();
        if (n == shown || label is null) return;
        shown = n;
        label.text = Localised.Format(Count, n, AchievementList.All.Count);
    }
}
