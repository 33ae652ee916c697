using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>A placement tile: free on land, free on water, or taken by a tower.</summary>
public class PlacableTile : Behaviour
{
    public bool _isOccupied;
    public bool isWater;
    public Sprite? redTile;
    public Sprite? blueTile;
    public Sprite? greenTile;

    SpriteRenderer? spriteRenderer;

    public override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    public void ChangeOccupancy() => _isOccupied = !_isOccupied;

    public override void Update()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.sprite = _isOccupied ? redTile : isWater ? blueTile : greenTile;
        }
    }
}
