using System.Collections;
using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>
/// A developer start for pictures of the game (the test-mode variable set to "showcase"; "showcase-roster" leaves
/// the roster in view, "showcase-end" lets a strong wave break through): a seasoned player's level, every unlocked
/// countryball offered, a defence bought through the normal purchase, one shooter upgraded and selected, and
/// waves under way. Players never see it.
/// </summary>
public class PlacementShowcase : Behaviour
{
    public const string Flag = "showcase";
    public const string RosterFlag = "showcase-roster";
    public const string EndFlag = "showcase-end";
    public const int EndWave = 20;
    public const float EndHealth = 5;
    public const int Level = 30;
    public const int Wave = 9;
    public const float SelectAfter = 3.5f;

    /// <summary>Who stands where on the first map: the reference and the grid cell (column, row) of its tile.</summary>
    /// <summary>Whether a shooter ends up selected; without, the roster stays in view.</summary>
    public bool selectOne = true;

    /// <summary>Whether the match runs at double speed into a defeat.</summary>
    public bool endInDefeat;

    public static bool Wanted(string? developerStart) =>
        developerStart is Flag or RosterFlag or EndFlag || MatchInfoShowcase.Wanted(developerStart);

    /// <summary>The start the flag asks for, on the scene's placement object.</summary>
    public static void Add(GameObject placement, string? developerStart)
    {
        var showcase = placement.AddComponent<PlacementShowcase>();
        showcase.selectOne = developerStart == Flag;
        showcase.endInDefeat = developerStart == EndFlag;
        if (MatchInfoShowcase.Wanted(developerStart))
        {
            placement.AddComponent<MatchInfoShowcase>().preview = developerStart == MatchInfoShowcase.PreviewFlag;
        }
    }

    public static readonly (string refer, int column, int row)[] Layout =
    [
        ("germany", 8, 3), ("poland", 2, 3), ("turkey", 4, 4), ("norway", 2, 5), ("czechia", 4, 2),
        ("spain", 10, 5), ("russia", 11, 3), ("saudi_arabia", 13, 4), ("france", 10, 6), ("uk", 2, 6),
    ];

    /// <summary>Runs while the scene is built, before the roster reads the level.</summary>
    public static void Prepare()
    {
        if (ProgressData.StoredLevel() < Level) DataManager.SaveProgress(Level, 700);
        Prefs.SetInt(PrefKeys.GameMode, 1);
    }

    public override void Start() => StartCoroutine(Run());

    IEnumerator Run()
    {
        // The game mode opens the roster 0.1 s in and filters it 0.6 s later.
        yield return new WaitForSeconds(1f);
        var placement = FindObjectOfType<TowerPlacement>()!;
        var shop = Shop.instance!;
        shop.potato = 3000;
        shop.oil = 200;
        foreach (var (refer, column, row) in Layout)
        {
            placement.SetReference(refer);
            yield return new WaitForSeconds(0.15f);
            placement.mousepos = MapDefinition.CellCentre(column, row);
            placement.spawn(refer);
            placement.Confirm();
        }
        shop.potato = 840;
        var spawner = FindObjectOfType<SpawnWaves>()!;
        if (GetComponent<MatchInfoShowcase>() is { } info)
        {
            StartCoroutine(info.Run(spawner));
            if (info.preview) yield break;
        }
        spawner.wave = endInDefeat ? EndWave : Wave;
        if (endInDefeat)
        {
            HealthManager.instance!.playerHealth = EndHealth;
            FindObjectOfType<TimeStop>()?.ChangeTime();
        }
        // Waves follow one another, so a picture taken any time later shows one under way.
        Prefs.SetInt(PrefKeys.AutoWaves, 1);
        spawner.spawnWavesRunning = false;
        spawner.ChangeAutoSpawn();
        // The shooter with the most kills by then is the one shown.
        yield return new WaitForSeconds(SelectAfter);
        var best = BestShooter();
        if (best == null) yield break;
        if (selectOne) Select(best);
        else Upgrade(best);
    }

    static TowerSelection? BestShooter()
    {
        TowerSelection? best = null;
        foreach (var tower in FindObjectsOfType<TowerSelection>())
        {
            if (tower.upgradePanel != null && (best == null || tower.killCount > best.killCount)) best = tower;
        }
        return best;
    }

    void Select(TowerSelection tower)
    {
        var selection = FindObjectOfType<SelectionManager>()!;
        var p = tower.transform.position;
        selection.mousePos = new Vector2(p.X, p.Y);
        FindObjectsOfType(selection.towers);
        selection.StartCoroutine(selection.Select());
        Upgrade(tower);
    }

    static void Upgrade(TowerSelection tower)
    {
        tower.upgradePanel?.Upgrade(0);
        tower.upgradePanel?.Upgrade(2);
    }
}
