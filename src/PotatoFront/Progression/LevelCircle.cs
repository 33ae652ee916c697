using System.Globalization;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>The menu's level ring: filled by the XP gathered in the current level, with the level in its middle.</summary>
public class LevelCircle : Behaviour
{
    public float nextXp;
    public float lvl;

    Image? ring;

    public override void Start()
    {
        ring = GetComponent<Image>();
        InvokeRepeating(nameof(SlowUpdate), 0f, 1f);
    }

    void SlowUpdate()
    {
        var progress = DataManager.LoadProgress();
        if (progress is null) return;
        float l = progress.level;
        nextXp = l * 24 + l * l;
        lvl = l;
        if (ring is not null)
        {
            ring.fillAmount = nextXp > 0 ? progress.xp / nextXp : 0f;
            if (Prefs.HasKey(PrefKeys.PatternColor) && Color.TryFromHex("#" + Prefs.GetString(PrefKeys.PatternColor), out var tint))
                ring.color = tint;
        }
        var label = Label();
        if (label is not null) label.text = ((int)l).ToString(CultureInfo.InvariantCulture);
    }

    Text? Label()
    {
        if (transform.childCount == 0) return null;
        var inner = transform.GetChild(0);
        return inner.childCount > 1 ? inner.GetChild(1).GetComponent<Text>() : null;
    }
}
