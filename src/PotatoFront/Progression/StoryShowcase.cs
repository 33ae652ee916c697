using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// A developer start for pictures of a story level (the test-mode variable set to "story-match" or "story-victory"):
/// the opening lines are read, the roster chosen, a few countryballs stand by the path and the waves run; for the
/// victory picture the stage is then won and its closing lines read. Players never see it.
/// </summary>
public class StoryShowcase : Behaviour
{
    public const string MatchFlag = "story-match";
    public const string VictoryFlag = "story-victory";

    /// <summary>Seconds of play before the stage is won, for the victory picture.</summary>
    const float WinAfter = 2f;

    /// <summary>
    /// Who stands where for the picture: Poland, or the level's own pre-game countryball where the reference is
    /// empty, on the grid cell (column, row) of a tile.
    /// </summary>
    static readonly (string refer, int column, int row)[] Defence =
        [("", 3, 3), ("poland", 10, 3), ("", 8, 6), ("poland", 13, 6)];

    public bool win;

    int poolFrames;
    bool placed;
    float playing;

    public static bool Wanted(string? developerStart) => developerStart is MatchFlag or VictoryFlag;

    public override void Update()
    {
        var tactical = FindObjectOfType<TacticalSelector>();
        var placement = FindObjectOfType<TowerPlacement>();
        if (tactical is null || placement is null) return;
        if (!tactical.dialougeEnded)
        {
            tactical.NextChat();
            return;
        }
        if (!placement.selectionEnd)
        {
            if (IsAlive(tactical.obj) && ++poolFrames > 3)
            {
                foreach (var ball in placement.countryballs)
                {
                    if (ball.refer is { } refer && refer != "poland") placement.SetReference(refer);
                }
                GameObject.Find("StartButton")?.GetComponent<Button>()?.onClick.Invoke();
            }
            return;
        }
        if (!placed)
        {
            placed = true;
            Place(placement);
            FindObjectOfType<SpawnWaves>()?.ChangeAutoSpawn();
        }
        playing += Time.deltaTime;
        if (win && playing > WinAfter)
        {
            win = false;
            Victory.instance?.win();
        }
    }

    static void Place(TowerPlacement placement)
    {
        var map = GameObject.Find("Map Sprite")?.transform;
        var tiles = map is not null && map.childCount > 1 ? map.GetChild(1) : null;
        var pregame = FindObjectOfType<StoryModeReward>()?.pregameReward ?? "";
        foreach (var (who, column, row) in Defence)
        {
            var refer = who.Length > 0 || pregame.Length == 0 ? (who.Length > 0 ? who : "poland") : pregame;
            var tile = tiles?.Find($"Tile {column},{row}")?.GetComponent<PlacableTile>();
            var entry = placement.GetCB(refer);
            if (entry.prefab?.GetComponent<TowerSelection>() is { navalTower: true })
            {
                entry = placement.GetCB("poland");
            }
            if (tile is null || tile._isOccupied || tile.isWater || entry.prefab is null) continue;
            var p = tile.transform.position;
            var tower = Instantiate(entry.prefab, new System.Numerics.Vector3(p.X, p.Y, 0));
            tower.name = entry.prefab.name + " preplaced cb";
            tile.ChangeOccupancy();
            if (tower.GetComponent<TowerSelection>() is { } selection)
            {
                selection.reference = refer;
                selection._tile = tile;
            }
        }
    }
}
