using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Placement;

public class PlacementCueTests
{
    static readonly Vector2 Land = new(0, 0);
    static readonly Vector2 TakenLand = new(0, 2);
    static readonly Vector2 Water = new(2, 0);

    static PlacementFixture Match()
    {
        var f = new PlacementFixture([Land, TakenLand], water: [Water], confirmation: 1,
            extra: m => m.Placement.gameObject.AddComponent<PlacementCue>());
        f.Tiles[1]._isOccupied = true;
        return f;
    }

    static Color Look(PlacableTile tile) => tile.GetComponent<SpriteRenderer>()!.color;

    static bool Closed(PlacableTile tile) => tile.GetComponent<SpriteRenderer>()!.sprite!.key.EndsWith(PlacementCue.BlockedSuffix);

    [Theory]
    [InlineData("poland", true, false)]
    [InlineData("usa", false, true)]
    public void While_placing_only_free_tiles_of_the_countryball_s_kind_keep_their_colour(string refer, bool land, bool water)
    {
        using var f = Match();
        f.Choose(refer, new Vector2(5, 5));
        Assert.Equal(land ? Color.white : PlacementCue.Unusable, Look(f.Tiles[0]));
        Assert.Equal(PlacementCue.Unusable, Look(f.Tiles[1]));
        Assert.Equal(water ? Color.white : PlacementCue.Unusable, Look(f.Tiles[2]));
        // Not by the tint alone: the tiles it cannot take are hatched and crossed.
        Assert.Equal((!land, true, !water), (Closed(f.Tiles[0]), Closed(f.Tiles[1]), Closed(f.Tiles[2])));

        f.Placement.CancelReference();
        f.Host.Step(2);
        Assert.All(f.Tiles, tile => Assert.Equal(Color.white, Look(tile)));
        Assert.DoesNotContain(f.Tiles, Closed);
    }

    [Theory]
    [InlineData("usa", 0, PlacementCue.NeedsWater)]
    [InlineData("poland", 2, PlacementCue.NeedsLand)]
    [InlineData("poland", 1, PlacementCue.Taken)]
    public void A_click_on_a_tile_the_countryball_cannot_use_says_why(string refer, int tile, string message)
    {
        using var f = Match();
        f.Choose(refer, new Vector2(5, 5));
        var at = f.Tiles[tile].transform.position;
        f.Host.Click(f.Screen(new Vector2(at.X, at.Y)));
        f.Host.Step(2);
        Assert.True(f.Told(message));
        Assert.Null(f.Pending);
    }

    [Fact]
    public void A_click_on_a_usable_tile_says_nothing()
    {
        using var f = Match();
        f.Choose("usa", Water);
        f.Host.Click(f.Screen(Water));
        f.Host.Step(2);
        Assert.NotNull(f.Pending);
        Assert.False(f.Told(PlacementCue.NeedsWater) || f.Told(PlacementCue.Taken));
    }
}
