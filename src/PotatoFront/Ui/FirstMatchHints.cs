using System.Collections.Immutable;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// A new player's first match shows short hints in turn, each until its step is done: choose, place, send the
/// first wave, speed up, place more, select a tower, and what the levels bring. They never block play, can be
/// dismissed, and never come back once done or dismissed; how far they got is kept in the preference store.
/// A hint names only what the player can do at that moment: the first map starts with no oil, so the selected
/// tower's hint speaks of upgrades only while the oil pays for one.
/// </summary>
public class FirstMatchHints : Behaviour
{
    [Phrase]
    public static readonly ImmutableArray<string> Hints =
    [
        "Choose a countryball from the roster below",
        "Place it on a lit tile: press the tile to buy it",
        "Press Play (top right) to send the first wave",
        "The speed button next to Play doubles the game speed",
        "Destroyed rockets pay potatoes: add countryballs by the path",
        "Press one of your countryballs to upgrade or sell it",
        "Levels unlock countryballs for your next match: {0} at level {1}",
    ];

    /// <summary>The selected tower's hint while no upgrade can be paid for.</summary>
    [Phrase] public const string SelectWithoutOil = "Press one of your countryballs to choose its target or sell it";

    public const int PlaceMore = 4;
    public const int SelectTower = 5;
    public const int NextLevels = 6;

    /// <summary>
    /// Countryballs the "place more" hint stays for, when tiles are left for them: the map's starting potatoes pay
    /// for them at once, and they hold the early waves even for a player who stops adding when the hint goes.
    /// </summary>
    public const int Towers = 8;

    /// <summary>
    /// The waves the play these hints teach holds on the first map with the first level's roster: a board of the
    /// starter countryball beside the path stops nearly every rocket up to here and falls some five waves later.
    /// So the last hint names the true next step, the levels.
    /// </summary>
    public const int HeldWaves = 10;

    /// <summary>Wave ends the last hint stays for.</summary>
    const int NextLevelsWaves = 2;

    public GameObject? panel;
    public Text? label;
    public TowerPlacement? placement;
    public SpawnWaves? spawner;
    public SelectionManager? selection;

    /// <summary>The cheapest upgrade row, in oil: the selected tower's hint offers upgrades from there.</summary>
    public float cheapestUpgrade;

    /// <summary>Every countryball with the level that unlocks it, as the content lists them.</summary>
    public List<CountryballUnlock> unlocks = new();

    /// <summary>The hint shown now; <see cref="Hints"/>' length once they are over.</summary>
    public int step;

    CountryballUnlock? next;
    int nextLevelsFrom = -1;
    int shownKey = -1;

    public static bool Over => Prefs.GetInt(PrefKeys.FirstMatchHints, 0) >= Hints.Length;

    public override void Start()
    {
        placement ??= FindObjectOfType<TowerPlacement>();
        spawner ??= FindObjectOfType<SpawnWaves>();
        selection ??= FindObjectOfType<SelectionManager>();
        if (!Prefs.HasKey(PrefKeys.FirstMatchHints) && PlayedBefore()) Prefs.SetInt(PrefKeys.FirstMatchHints, Hints.Length);
        step = Prefs.GetInt(PrefKeys.FirstMatchHints, 0);
        // The roster was locked by the level the match began at; a level reached in it opens the next match's.
        next = CountryballUnlock.NextAbove(unlocks, ProgressData.StoredLevel());
        Show();
    }

    public override void Update()
    {
        if (step >= Hints.Length) return;
        var was = step;
        while (step < Hints.Length && Done(step)) step++;
        if (step != was) Prefs.SetInt(PrefKeys.FirstMatchHints, step);
        Show();
    }

    /// <summary>Bound to the hint's close control: no more hints, in this match or any later one.</summary>
    public void Dismiss()
    {
        step = Hints.Length;
        Prefs.SetInt(PrefKeys.FirstMatchHints, step);
        Show();
    }

    /// <summary>The selected tower's hint offers an upgrade: the oil pays for the cheapest row.</summary>
    public bool UpgradeAffordable => cheapestUpgrade > 0 && (Shop.instance?.oil ?? 0) >= cheapestUpgrade;

    // A player with progress from before these hints existed is no newcomer.
    static bool PlayedBefore()
    {
        var progress = DataManager.LoadProgress();
        return progress != null && (progress.level > 1 || progress.xp > 0);
    }

    bool Done(int index) => index switch
    {
        0 => Choosing || Standing() > 0,
        1 => Standing() > 0,
        2 => WavesStarted,
        3 => Time.timeScale >= 2 || (spawner != null && spawner.wave > 1 && !spawner.waveRunning),
        PlaceMore => Standing() >= Towers || !FreeTileLeft(),
        SelectTower => selection != null && IsAlive(selection._tower),
        _ => NextLevelsSeen(),
    };

    bool Choosing => placement != null && placement.reference != null;

    readonly List<DeployTower> towers = new();
    readonly List<PlacableTile> tiles = new();

    // A bought countryball's deploy step has switched itself off.
    int Standing()
    {
        var count = 0;
        foreach (var tower in FindObjectsOfType(towers, includeInactive: true))
        {
            if (!tower.enabled) count++;
        }
        return count;
    }

    // Land only: a newcomer's roster, the starter first, has no naval countryball for the water tiles.
    bool FreeTileLeft()
    {
        foreach (var tile in FindObjectsOfType(tiles, includeInactive: true))
        {
            if (!tile._isOccupied && !tile.isWater) return true;
        }
        return false;
    }

    // Nothing left to unlock: there is no next step to name.
    bool NextLevelsSeen()
    {
        if (next is null || spawner == null) return true;
        if (nextLevelsFrom < 0) nextLevelsFrom = spawner.wave;
        return spawner.wave >= nextLevelsFrom + NextLevelsWaves;
    }

    bool WavesStarted => spawner != null && (spawner.waveRunning || spawner.wave > 1);

    void Show()
    {
        // The first hint waits for the roster: the pre-match choice explains itself.
        var ready = placement == null || placement.selectionEnd;
        var visible = step < Hints.Length && ready;
        if (panel != null && panel.activeSelf != visible) panel.SetActive(visible);
        if (!visible || label == null) return;
        // The text is made again only when what it depends on changes, not every frame.
        var key = step * 4 + (Choosing ? 1 : 0) + (UpgradeAffordable ? 2 : 0);
        if (key == shownKey) return;
        shownKey = key;
        label.text = Text();
    }

    string Text() => step switch
    {
        // A player who put the countryball back is asked to choose again.
        1 when !Choosing => Localised.Text(Hints[0]),
        SelectTower when !UpgradeAffordable => Localised.Text(SelectWithoutOil),
        NextLevels when next is not null => Localised.Format(Hints[step], Localised.Text(next.ballName), next.level),
        _ => Localised.Text(Hints[step]),
    };
}
