using System.Collections;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>
/// A developer start for pictures of what a newcomer sees (the test-mode variable set to "showcase-place" or
/// "showcase-card"): a first match with every countryball offered, then a naval countryball being placed, with
/// only the water tiles lit, or the card of a roster item. Players never see it.
/// </summary>
public class CueShowcase : Behaviour
{
    public const string PlaceFlag = "showcase-place";
    public const string CardFlag = "showcase-card";
    public const string Naval = "norway";
    public const string Carded = "poland";

    public bool card;

    public static bool Wanted(string? developerStart) => developerStart is PlaceFlag or CardFlag;

    /// <summary>Runs while the scene is built: this match opens with every countryball, as the player's second mode does.</summary>
    public static void Add(GameObject placement, string? developerStart)
    {
        Prefs.SetInt(PrefKeys.GameMode, 1);
        placement.AddComponent<CueShowcase>().card = developerStart == CardFlag;
    }

    public override void Start() => StartCoroutine(Run());

    IEnumerator Run()
    {
        // The game mode opens the roster 0.1 s in and filters it 0.6 s later.
        yield return new WaitForSeconds(1f);
        if (card)
        {
            FindObjectOfType<RosterCard>()?.ShowFor(Carded);
            yield break;
        }
        FindObjectOfType<TowerPlacement>()?.SetReference(Naval);
    }
}
