using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// While a countryball is being placed, only the free tiles it can stand on keep their colour: water for naval
/// ones, land for the others. A click on any other tile says why nothing happened.
/// </summary>
public class PlacementCue : Behaviour
{
    [Phrase] public const string NeedsWater = "Naval countryballs go on water tiles";
    [Phrase] public const string NeedsLand = "This countryball stands on land, not water";
    [Phrase] public const string Taken = "That tile is taken";

    public static readonly Color Unusable = new(0.32f, 0.32f, 0.36f, 0.45f);

    public TowerPlacement? placement;

    readonly List<GameObject> tiles = new();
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
            if (placable != null) Tint(tile, Usable(placable, naval) ? Color.white : Unusable);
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

    static void Tint(GameObject tile, Color colour)
    {
        var picture = tile.GetComponent<SpriteRenderer>();
        if (picture != null) picture.color = colour;
    }
}
