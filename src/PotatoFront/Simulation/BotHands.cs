using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Simulation;

/// <summary>
/// What a bot may do, and only through a player's entry points: choose a countryball in the roster, move the
/// pointer over a tile, press the confirm button, press an upgrade row, press the play button. A purchase takes a
/// few frames, as it does for a player: the tiles show a moment after the choice and placement follows the pointer.
/// </summary>
public sealed class BotHands
{
    /// <summary>Frames from the choice to the confirm press: the tiles appear after 0.1 s, placement reads the pointer a frame late.</summary>
    const int PlacingFrames = 9;

    readonly BotInput input;
    /// <summary>Frames from the tap on a tower to the sell press: the selection lands at the end of the tap's frame.</summary>
    const int SellingFrames = 3;

    readonly ReplayLog? log;
    readonly List<TowerSelection> standing = new();
    int framesLeft;
    PlacableTile? target;
    TowerSelection? selling;

    public BotHands(BotInput input, TowerPlacement placement, SpawnWaves spawner, ReplayLog? log = null)
    {
        this.input = input;
        this.log = log;
        Placement = placement;
        Spawner = spawner;
    }

    public TowerPlacement Placement { get; }
    public SpawnWaves Spawner { get; }
    public int TowersPlaced { get; private set; }
    public int Upgrades { get; private set; }
    public int Sales { get; private set; }

    /// <summary>A purchase is under way; the bot waits for it.</summary>
    public bool Busy => target is not null || selling is not null;

    /// <summary>
    /// The roster answers presses: the game-mode set-up opens it a tenth of a second into the match. A choice
    /// pressed before that is ignored, so a bot that acted at once lost its first purchase.
    /// </summary>
    public bool RosterOpen => Placement.selectionEnd;

    /// <summary>The play button: with automatic waves on, it starts the next wave and keeps them coming.</summary>
    public void PressPlay()
    {
        log?.Add(InputKind.Play);
        Spawner.ChangeAutoSpawn();
    }

    /// <summary>The speed button beside Play: double speed, or back to normal.</summary>
    public void PressSpeed() => Press("Speed Button");

    /// <summary>A button of the match screen, found by its name.</summary>
    public void Press(string button)
    {
        log?.Add(InputKind.Press, text: button);
        GameObject.Find(button)?.GetComponent<Platform.Button>()?.onClick.Invoke();
    }

    /// <summary>Chooses the countryball in the roster and points at the tile; the purchase completes in a few frames.</summary>
    public void Place(string refer, PlacableTile tile)
    {
        log?.Add(InputKind.Choose, text: refer);
        Placement.SetReference(refer);
        PointAt(tile.transform.position);
        target = tile;
        framesLeft = PlacingFrames;
    }

    /// <summary>Called once a frame, after the frame ran.</summary>
    public void Tick()
    {
        if (selling is not null)
        {
            FinishSale();
            return;
        }
        if (target is null || --framesLeft > 0)
        {
            return;
        }
        var pending = Placement.towerToPlace;
        if (EngineObject.IsAlive(pending) && pending!.GetComponent<TowerSelection>()?._tile == target)
        {
            log?.Add(InputKind.Confirm);
            Placement.Confirm();
            if (!EngineObject.IsAlive(Placement.towerToPlace))
            {
                TowersPlaced++;
            }
        }
        if (Placement.reference is not null || EngineObject.IsAlive(Placement.towerToPlace))
        {
            log?.Add(InputKind.Cancel);
            Placement.CancelReference();
        }
        target = null;
    }

    /// <summary>The buy button of one row of a tower's upgrade panel; true when the oil was there.</summary>
    public bool Upgrade(TowerUpgrade panel, int row)
    {
        var shop = Shop.instance;
        if (shop is null || row >= panel.upgrades.Length || shop.oil < panel.upgrades[row].price)
        {
            return false;
        }
        log?.Add(InputKind.Upgrade, ReplayHands.IndexOf(panel, standing), row);
        panel.Upgrade(row);
        Upgrades++;
        return true;
    }

    /// <summary>Taps the tower to select it; the sell button is pressed once it shows as selected.</summary>
    public void Sell(TowerSelection tower)
    {
        PointAt(tower.transform.position);
        log?.Add(InputKind.Tap);
        input.Tap();
        selling = tower;
        framesLeft = SellingFrames;
    }

    void FinishSale()
    {
        if (--framesLeft > 0)
        {
            return;
        }
        var manager = EngineObject.FindObjectOfType<SelectionManager>();
        if (manager is not null && EngineObject.IsAlive(selling) && manager._tower == selling && selling!.isSelected)
        {
            log?.Add(InputKind.Sell);
            manager.Sell();
            Sales++;
        }
        else if (manager is not null)
        {
            // The tap missed (a button stood too close): nothing was sold, and the selection is let go.
            log?.Add(InputKind.Unselect);
            manager.UnSelect();
        }
        selling = null;
    }

    void PointAt(Vector3 world)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            return;
        }
        var screen = cam.WorldToScreenPoint(world);
        input.pointer = new Vector2(screen.X, screen.Y);
        log?.Point(screen.X, screen.Y);
    }
}
