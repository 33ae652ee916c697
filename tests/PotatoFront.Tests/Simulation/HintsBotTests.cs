using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Simulation;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Simulation;

/// <summary>A newcomer's first match on the first map at level 1, played by doing what the hints say.</summary>
public class HintsBotTests
{
    [Fact]
    public void Following_the_hints_holds_the_first_waves_of_the_first_map_at_level_1()
    {
        using var runner = new MatchRunner(TestContent.Game, "Map1", new HintsBot(), FirstMatchHints.HeldWaves, seed: 1);
        var result = runner.Run();

        Assert.True(result.Won, $"lost at wave {result.WavesReached} with {result.TowersPlaced} towers");
        var start = TestContent.Game.Maps.Single(m => m.scene == "Map1").health;
        Assert.True(result.Health >= start / 2f, $"{result.Health} of {start} health left at wave {FirstMatchHints.HeldWaves}");
        // It played the level-1 roster only, as a newcomer can: every padlocked countryball stayed out.
        Assert.All(EngineObject.FindObjectsOfType<TowerSelection>(), t => Assert.True(RosterOffer.Offers(t.reference), t.reference));
        Assert.True(EngineObject.FindObjectOfType<FirstMatchHints>()!.step > FirstMatchHints.PlaceMore);
    }
}
