using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Placement;

public class TowerPlacementTests
{
    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0.76f, false)]
    public void A_tile_is_taken_within_reach_of_the_pointer(float distance, bool taken)
    {
        using var f = new PlacementFixture([new Vector2(0, 0)]);
        f.Choose("poland", new Vector2(distance, 0));
        Assert.Equal(taken, f.Pending is not null);
    }

    [Fact]
    public void A_land_tower_stays_on_land_when_the_pointer_reaches_water()
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], water: [new Vector2(2, 0)], confirmation: 1);
        f.Choose("poland", Vector2.Zero);
        f.PointAt(new Vector2(2, 0));
        Assert.Equal(Vector3.Zero, f.Pending!.transform.position);
        Assert.Same(f.Tiles[0], f.Pending.GetComponent<TowerSelection>()!._tile);
    }

    [Fact]
    public void A_naval_tower_is_only_made_on_water()
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], water: [new Vector2(2, 0)], confirmation: 1);
        f.Choose("usa", Vector2.Zero);
        Assert.Null(f.Pending);
        f.PointAt(new Vector2(2, 0));
        Assert.NotNull(f.Pending);
    }

    [Theory]
    [InlineData(25f, 0f, true)]
    [InlineData(24f, 24f, false)]
    public void Confirming_pays_the_price_or_says_there_are_too_few_potatoes(float potatoes, float left, bool bought)
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], confirmation: 1);
        f.Shop.potato = potatoes;
        f.Choose("poland", Vector2.Zero);
        f.Host.Step();
        var tower = f.Pending!;
        f.Placement.Confirm();
        Assert.Equal(left, f.Shop.potato);
        Assert.Equal(bought, f.Tiles[0]._isOccupied);
        Assert.Equal(bought, tower.GetComponent<TowerF>()!.enabled);
        Assert.Equal(bought ? null : tower, f.Pending);
        Assert.Equal(!bought, f.Told("Not Enough Potatoes"));
    }

    [Theory]
    [InlineData(25f, 12f)]
    [InlineData(35f, 18f)]
    [InlineData(45f, 22f)]
    [InlineData(75f, 38f)]
    [InlineData(100f, 50f)]
    public void Sell_value_is_half_the_price_rounded_halves_to_even(float price, float sellValue)
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], confirmation: 1);
        f.Placement.countryballs[0].price = price;
        f.Shop.potato = 100;
        f.Choose("poland", Vector2.Zero);
        var selection = f.Pending!.GetComponent<TowerSelection>()!;
        f.Placement.Confirm();
        Assert.Equal(sellValue, selection.sellValue);
        selection.Sell();
        Assert.Equal(100 - price + sellValue, f.Shop.potato);
        Assert.False(f.Tiles[0]._isOccupied);
    }

    [Fact]
    public void A_second_bank_is_refused_but_described()
    {
        using var f = new PlacementFixture([new Vector2(0, 0), new Vector2(3, 0)], confirmation: 1);
        f.Shop.potato = 500;
        f.Choose("switzerland", Vector2.Zero);
        f.Placement.Confirm();
        f.Choose("switzerland", new Vector2(3, 0));
        Assert.Null(f.Pending);
        Assert.Single(EngineObject.FindObjectsOfType<TowerC>());
        Assert.Equal("switzerland", f.Placement.reference);
    }

    [Fact]
    public void Desktop_without_confirmation_buys_on_a_click_near_the_tower()
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], confirmation: 0);
        f.Shop.potato = 25;
        f.Choose("poland", Vector2.Zero);
        f.Host.ClickWorld(new Vector2(0.5f, 0));
        f.Host.Step(3);
        Assert.Null(f.Pending);
        Assert.Equal(0f, f.Shop.potato);
    }

    [Fact]
    public void Desktop_with_confirmation_fixes_the_tower_until_the_confirm_control()
    {
        using var f = new PlacementFixture([new Vector2(0, 0), new Vector2(1, 0)], confirmation: 1);
        f.Shop.potato = 25;
        f.Choose("poland", Vector2.Zero);
        f.Host.ClickWorld(Vector2.Zero);
        f.Host.Step(3);
        Assert.True(f.Placement.towerPlaced);
        f.PointAt(new Vector2(1, 0));
        Assert.Equal(Vector3.Zero, f.Pending!.transform.position);
        Assert.Equal(25f, f.Shop.potato);
        f.Placement.Confirm();
        Assert.Equal(0f, f.Shop.potato);
    }

    [Fact]
    public void Phone_without_confirmation_buys_003_s_after_the_tower_is_made()
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], platform: RuntimePlatform.Android, confirmation: 0);
        f.Shop.potato = 25;
        f.Placement.SetReference("poland");
        f.Host.Step(7);
        f.Host.PointerAt(f.Screen(Vector2.Zero));
        f.Host.Step(2);
        Assert.NotNull(f.Pending);
        f.Host.Step(2);
        Assert.Null(f.Pending);
        Assert.Equal(0f, f.Shop.potato);
    }

    [Fact]
    public void Phone_with_confirmation_waits_for_the_confirm_control()
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], platform: RuntimePlatform.Android, confirmation: 1);
        var check = new GameObject("Check");
        check.SetActive(false);
        f.Placement.checkButton = check;
        f.Shop.potato = 25;
        f.Choose("poland", Vector2.Zero);
        f.Host.Step(10);
        Assert.NotNull(f.Pending);
        Assert.True(check.activeSelf);
    }

    [Fact]
    public void The_secondary_button_cancels_and_destroys_the_pending_tower()
    {
        using var f = new PlacementFixture([new Vector2(0, 0)], confirmation: 1);
        f.Choose("poland", Vector2.Zero);
        var tower = f.Pending!;
        f.Host.Click(f.Screen(new Vector2(3, 3)), button: 1);
        f.Host.Step(2);
        Assert.False(EngineObject.IsAlive(tower));
        Assert.Null(f.Placement.reference);
        Assert.False(f.Tiles[0]._isOccupied);
    }

    [Fact]
    public void A_missing_reference_gives_the_empty_entry()
    {
        using var f = new PlacementFixture([new Vector2(0, 0)]);
        var entry = f.Placement.GetCB("atlantis");
        Assert.Equal((null, null, 0f), (entry.refer, entry.prefab, entry.price));
    }
}
