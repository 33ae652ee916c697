using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>One achievement on the achievements screen: bright with its date once unlocked, greyed and padlocked before.</summary>
public class AchievementCard : Behaviour
{
    [Phrase] public const string Locked = "Locked";
    [Phrase] public const string UnlockedOn = "Unlocked {0:d MMM yyyy}";
    [Phrase] public const string UnlockedText = "Unlocked";

    public string achievement = "";
    public Image? medal;
    public GameObject? padlock;
    public Text? title;
    public Text? date;

    static readonly Color LockedMedal = new(0.35f, 0.37f, 0.42f, 0.9f);
    static readonly Color LockedText = new(0.62f, 0.66f, 0.72f);

    public bool Unlocked { get; private set; }

    public override void OnEnable() => Refresh();

    public override void Update()
    {
        if (Unlocked != Achievements.IsUnlocked(achievement)) Refresh();
    }

    public void Refresh()
    {
        Unlocked = Achievements.IsUnlocked(achievement);
        if (medal is not null) medal.color = Unlocked ? Color.white : LockedMedal;
        padlock?.SetActive(!Unlocked);
        if (title is not null) title.color = Unlocked ? Color.white : LockedText;
        if (date is null) return;
        var at = Achievements.UnlockedAt(achievement);
        date.text = !Unlocked ? Localised.Text(Locked)
            : at is { } when ? Localised.Format(UnlockedOn, when.ToLocalTime())
            : Localised.Text(UnlockedText);
        date.color = Unlocked ? new Color(0.5f, 0.9f, 0.55f) : LockedText;
    }
}
