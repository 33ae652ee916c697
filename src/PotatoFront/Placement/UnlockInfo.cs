using System.Numerics;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>The padlock over a roster item that is not yet available: by level on normal maps, by story unlock on story maps.</summary>
public class UnlockInfo : Behaviour
{
    [Phrase] public const string Missing = "M.I.A.";
    [Phrase] public const string Level = "level {0}";

    /// <summary>The colour a locked countryball's picture turns, wherever the game shows one locked.</summary>
    public static readonly Color LockedGrey = new(0.125f, 0.125f, 0.125f, 1f);

    public int unlockLvl;
    public Sprite? lockSprite;
    public bool isInStoryMode = true;

    public override void Start()
    {
        Prefs.SetInt(PrefKeys.SMunlocked("poland"), 1);
        var story = MatchRecords.IsStoryMap();
        if (story && !isInStoryMode) gameObject.SetActive(false);
        // A daily challenge's roster is the day's, the same for every player: the rest leave the roster.
        if (!story && DailyRoster.Current() is { } daily && !daily.Contains(Refer)) gameObject.SetActive(false);
        if (Unlocked(story)) return;
        LockLook();
        SinkBelowUnlocked();
        Label(story);
    }

    /// <summary>The player may take this countryball into the match now: the rule the padlock follows.</summary>
    public bool Available()
    {
        var story = MatchRecords.IsStoryMap();
        return (!story || isInStoryMode) && Unlocked(story);
    }

    bool Unlocked(bool story)
    {
        if (!story) return DailyRoster.Current() is { } daily ? daily.Contains(Refer) : ProgressData.StoredLevel() >= unlockLvl;
        return Prefs.GetInt(PrefKeys.SMunlocked(Refer), 0) != 0;
    }

    string Refer => GetComponent<CategoryItem>()?.reference ?? gameObject.name;

    void LockLook()
    {
        var own = GetComponent<Image>();
        if (own is not null) own.color = LockedGrey;
        for (var i = 0; i < transform.childCount; i++)
        {
            var image = transform.GetChild(i).GetComponent<Image>();
            if (image is not null) image.color = LockedGrey;
        }
        Padlock(transform, lockSprite);
        var button = GetComponent<Button>();
        if (button is not null) button.interactable = false;
    }

    /// <summary>The padlock over the middle of a locked picture.</summary>
    public static GameObject Padlock(Transform picture, Sprite? lockSprite)
    {
        var padlock = new GameObject("Lock", ui: true);
        padlock.transform.SetParent(picture, false);
        padlock.transform.localPosition = Vector3.Zero;
        padlock.AddComponent<Image>().sprite = lockSprite;
        padlock.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        return padlock;
    }

    void SinkBelowUnlocked()
    {
        var parent = transform.parent;
        if (parent is null) return;
        while (true)
        {
            var next = transform.GetSiblingIndex() + 1;
            if (next >= parent.childCount) return;
            var button = parent.GetChild(next).GetComponent<Button>();
            if (button is null || !button.interactable) return;
            transform.SetSiblingIndex(next);
        }
    }

    void Label(bool story)
    {
        var label = gameObject.GetComponentInChildren<Text>(true);
        if (label is null) return;
        // The lock's words take the price's place, and the potato it was paid in goes with it.
        label.transform.Find(CategoryItem.PotatoName)?.gameObject.SetActive(false);
        if (story)
        {
            label.text = Localised.Text(Missing);
            label.resizeTextForBestFit = true;
            return;
        }
        label.text = Localised.Format(Level, unlockLvl);
    }
}
