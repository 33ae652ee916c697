using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Tests.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Placement;

public class PlacementRangeTests
{
    static Vector2 OnScreen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void While_choosing_a_tile_the_range_and_blind_range_follow_the_pointer_over_free_tiles()
    {
        using var host = MatchPlacementScreenTests.Game(level: 20, mode: 1);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        placement.SetReference("india");
        host.StepSeconds(0.2f);

        var first = MapDefinition.CellCentre(8, 3);
        host.PointerAt(OnScreen(first));
        host.StepSeconds(0.2f);
        var india = placement.towerToPlace!.GetComponent<TowerA>()!;
        var circle = india.zz_rangeIndi!;
        Assert.True(circle.activeInHierarchy);
        Assert.Equal(first, new Vector2(circle.transform.position.X, circle.transform.position.Y));
        Assert.Equal(india.range, circle.transform.localScale.X, 3);
        Assert.Equal(india.innerRange / india.range, circle.transform.GetChild(0).localScale.X, 3);
        Assert.True(india.innerRange > 0);

        var second = MapDefinition.CellCentre(4, 4);
        host.PointerAt(OnScreen(second));
        host.Step(2);
        Assert.True(circle.activeInHierarchy);
        Assert.Equal(second, new Vector2(circle.transform.position.X, circle.transform.position.Y));

        // Bought, the circle goes until the tower is selected.
        Shop.instance!.potato = 1000;
        host.Click(OnScreen(second));
        host.Step(3);
        Assert.False(circle.activeInHierarchy);
    }

    [Fact]
    public void The_selected_towers_column_shows_its_damage_and_last_wave()
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 1);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        placement.SetReference("poland");
        host.StepSeconds(0.2f);
        var tile = MapDefinition.CellCentre(8, 3);
        host.PointerAt(OnScreen(tile));
        host.Step(2);
        host.Click(OnScreen(tile));
        host.Step(3);
        var figures = EngineObject.FindObjectOfType<TowerFigures>()!;
        Assert.False(figures.body!.activeSelf);

        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        spawner.startwave();
        while (spawner.wave == 1) host.Step();
        host.Step();
        host.Click(OnScreen(tile));
        host.Step(3);
        var tally = EngineObject.FindObjectOfType<TowerTally>();
        Assert.True(figures.body.activeSelf);
        Assert.True(tally!.total > 0);
        Assert.Equal($"{MathF.Round(tally.total):N0} damage", figures.main!.text);
        Assert.StartsWith($"last wave {MathF.Round(tally.lastWave):N0} · ", figures.detail!.text);

        EngineObject.FindObjectOfType<SelectionManager>()!.UnSelect();
        host.Step();
        Assert.False(figures.body.activeSelf);
    }
}
