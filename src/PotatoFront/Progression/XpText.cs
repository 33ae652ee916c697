using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>The XP gathered in the current level against what the next level needs, beside the level ring.</summary>
public class XpText : Behaviour
{
    [Phrase] public const string Figures = "{0} / {1} XP";

    public Text? label;

    public override void Start() => InvokeRepeating(nameof(SlowUpdate), 0f, 1f);

    void SlowUpdate()
    {
        var progress = DataManager.LoadProgress();
        if (label == null || progress == null) return;
        label.text = Localised.Format(Figures, MathF.Floor(progress.xp),
            xpManager.Requirement(progress.level));
    }
}
