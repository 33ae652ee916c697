using System.Collections.Immutable;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Ui;

/// <summary>
/// A new player's first match shows short hints in turn, each until its step is done: choose, place, send the
/// first wave, speed up, select a tower. They never block play, can be dismissed, and never come back once done
/// or dismissed; how far they got is kept in the preference store.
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
        "Press one of your countryballs to upgrade or sell it",
    ];

    public GameObject? panel;
    public Text? label;
    public TowerPlacement? placement;
    public SpawnWaves? spawner;
    public SelectionManager? selection;

    /// <summary>The hint shown now; <see cref="Hints"/>' length once they are over.</summary>
    public int step;

    public static bool Over => Prefs.GetInt(PrefKeys.FirstMatchHints, 0) >= Hints.Length;

    public override void Start()
    {
        placement ??= FindObjectOfType<TowerPlacement>();
        spawner ??= FindObjectOfType<SpawnWaves>();
        selection ??= FindObjectOfType<SelectionManager>();
        if (!Prefs.HasKey(PrefKeys.FirstMatchHints) && PlayedBefore()) Prefs.SetInt(PrefKeys.FirstMatchHints, Hints.Length);
        step = Prefs.GetInt(PrefKeys.FirstMatchHints, 0);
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

    // A player with progress from before these hints existed is no newcomer.
    static bool PlayedBefore()
    {
        var progress = DataManager.LoadProgress();
        return progress != null && (progress.level > 1 || progress.xp > 0);
    }

    bool Done(int index) => index switch
    {
        0 => Choosing || Placed,
        1 => Placed,
        2 => WavesStarted,
        3 => Time.timeScale >= 2 || (spawner != null && spawner.wave > 1 && !spawner.waveRunning),
        _ => selection != null && IsAlive(selection._tower),
    };

    bool Choosing => placement != null && placement.reference != null;

    readonly List<DeployTower> towers = new();

    // A bought countryball's deploy step has switched itself off.
    bool Placed
    {
        get
        {
            foreach (var tower in FindObjectsOfType(towers, includeInactive: true))
            {
                if (!tower.enabled) return true;
            }
            return false;
        }
    }

    bool WavesStarted => spawner != null && (spawner.waveRunning || spawner.wave > 1);

    void Show()
    {
        // The first hint waits for the roster: the pre-match choice explains itself.
        var ready = placement == null || placement.selectionEnd;
        var visible = step < Hints.Length && ready;
        if (panel != null && panel.activeSelf != visible) panel.SetActive(visible);
        if (!visible || label == null) return;
        // A player who put the countryball back is asked to choose again.
        var text = Localised.Text(step == 1 && !Choosing ? Hints[0] : Hints[step]);
        if (label.text != text) label.text = text;
    }
}
