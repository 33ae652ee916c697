using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>A tile a countryball can stand on; water tiles take only naval towers, land tiles only the others.</summary>
public sealed class PlacableTile : Behaviour
{
    public bool _isOccupied;
    public bool isWater;
    public Sprite? redTile;
    public Sprite? blueTile;
    public Sprite? greenTile;

    private SpriteRenderer? render;

    public override void Awake() => render = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        if (render is null) return;
        render.sprite = _isOccupied ? redTile : isWater ? blueTile : greenTile;
    }

    public void ChangeOccupancy() => _isOccupied = !_isOccupied;
}
