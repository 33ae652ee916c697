using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>The replay panel of a completed story level: a dropdown of its stages and a play control.</summary>
public class LevelReplay : Behaviour
{
    readonly List<string> options = new();

    /// <summary>Fills the dropdown with the stages of the selected level: "1" up to its stage count.</summary>
    public void AddOps()
    {
        var dropdown = GetComponentInChildren<Dropdown>(true);
        if (dropdown is null)
        {
            return;
        }
        dropdown.ClearOptions();
        options.Clear();
        var stages = ActiveStart()?.GetComponentInParent<SMLevelCheck>()?.stageCount ?? 0;
        for (var i = 1; i <= stages; i++)
        {
            options.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        dropdown.AddOptions(options);
        dropdown.SetValueWithoutNotify(0);
    }

    public void Play()
    {
        var start = ActiveStart();
        var dropdown = GetComponentInChildren<Dropdown>(true);
        if (start is null || dropdown is null)
        {
            return;
        }
        Prefs.SetInt(PrefKeys.Stage(start.sceneToLoad), dropdown.value + 1);
        start.StartCoroutine(start.TryLoad());
    }

    /// <summary>
    /// The start control of the selected level: the one level button's start on screen. A chapter's intro button
    /// starts a story scene too, but belongs to no level.
    /// </summary>
    static AltSceneChange? ActiveStart()
    {
        foreach (var start in FindObjectsOfType<AltSceneChange>())
        {
            if (MatchRecords.IsStoryMap(start.sceneToLoad) && start.GetComponentInParent<SMLevelCheck>() is not null)
            {
                return start;
            }
        }
        return null;
    }
}
