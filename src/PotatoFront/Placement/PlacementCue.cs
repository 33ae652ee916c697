using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// While a countryball is being placed, only the free tiles it can stand on keep their colour: water for naval
/// ones, land for the others. The others are hatched and crossed as well as dimmed, so they read as closed to a
/// player who cannot tell the tints apart. A click on any other tile says why nothing happened.
/// </summary>
public class PlacementCue : Behaviour
{
    [Phrase] public const string NeedsWater = "Naval countryballs go on water tiles";
    [Phrase] public const string NeedsLand = "This countryball stands on land, not water";
    [Phrase] public const string Taken = "That tile is taken";

    public static readonly Color Unusable = new(0.32f, 0.32f, 0.36f, 0.45f);

    public TowerPlacement? placement;

    /// <summary>What a closed tile's picture is called: its open picture's name with this after it.</summary>
    public const string BlockedSuffix = "-blocked";

    readonly List<GameObject> tiles = new();
    readonly Dictionary<string, Sprite> blocked = new();
    bool shown;

    public override void Awake() => placement ??= GetComponent<TowerPlacement>();

    public override void LateUpdate()
    {
        var choosing = placement != null && placement.reference != null;
        if (!choosing && !shown) return;
        GameObject.FindGameObjectsWithTag("SpawnZone", tiles);
        if (!choosing)
        {
            foreach (var tile in tiles) Tint(tile, Color.white);
            shown = false;
            return;
        }
        shown = true;
        var naval = Naval(placement!);
        foreach (var tile in tiles)
        {
            var placable = tile.GetComponent<PlacableTile>();
            if (placable == null) continue;
            var usable = Usable(placable, naval);
            Tint(tile, usable ? Color.white : Unusable);
            // The tile sets its own picture each frame; the closed one stands over it until the countryball is placed.
            if (!usable) Close(tile);
        }
        if (Input.GetMouseButtonDown(0) && !EventSystem.current.IsPointerOverGameObject()) ExplainClick(naval);
    }

    /// <summary>A tile takes the countryball when it is free and of its kind; the pending tower's own tile counts as free.</summary>
    bool Usable(PlacableTile tile, bool naval) =>
        tile.isWater == naval && (!tile._isOccupied || tile == placement!.tileToPlace);

    static bool Naval(TowerPlacement placement) =>
        placement.GetCB(placement.reference).prefab?.GetComponent<TowerSelection>()?.navalTower ?? false;

    void ExplainClick(bool naval)
    {
        var tile = TileUnderPointer();
        if (tile == null || Usable(tile, naval)) return;
        var why = tile.isWater != naval ? (naval ? NeedsWater : NeedsLand) : Taken;
        Notice.Show(why, 2f, ToastColor.Red);
    }

    PlacableTile? TileUnderPointer()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        var pointer = new Vector2(world.X, world.Y);
        PlacableTile? nearest = null;
        var best = TowerPlacement.Reach;
        foreach (var tile in tiles)
        {
            var p = tile.transform.position;
            var d = Vector2.Distance(pointer, new Vector2(p.X, p.Y));
            if (d > best) continue;
            best = d;
            nearest = tile.GetComponent<PlacableTile>();
        }
        return nearest;
    }

    void Close(GameObject tile)
    {
        var picture = tile.GetComponent<SpriteRenderer>();
        if (picture?.sprite is not { } open || open.key.EndsWith(BlockedSuffix, StringComparison.Ordinal)) return;
        if (!blocked.TryGetValue(open.key, out var closed))
        {
            closed = new Sprite(open.key + BlockedSuffix, open.width, open.height, open.pixelsPerUnit);
            blocked[open.key] = closed;
        }
        picture.sprite = closed;
    }

    static void Tint(GameObject tile, Color colour)
    {
        var picture = tile.GetComponent<SpriteRenderer>();
        if (picture != null) picture.color = colour;
    }
}
