using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Simulation;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Replays;

public class PlayerReplayTests
{
    public enum Play { SpeedChanges, Airstrike, ReverseMode, SmallWindow, Gamepad, ResizedMidMatch, ReboundKey, LargerInterface }

    [Theory]
    [InlineData(Play.SpeedChanges)]
    [InlineData(Play.Airstrike)]
    [InlineData(Play.ReverseMode)]
    [InlineData(Play.SmallWindow)]
    [InlineData(Play.Gamepad)]
    [InlineData(Play.ResizedMidMatch)]
    [InlineData(Play.ReboundKey)]
    [InlineData(Play.LargerInterface)]
    public void A_players_match_recorded_in_the_game_replays_to_the_state_it_was_left_in(Play play)
    {
        Replay recorded;
        using (var host = new PlayerHost(seed: 9))
        {
            if (play == Play.SmallWindow) Screen.SetResolution(1280, 720, FullScreenMode.Windowed);
            Prefs.SetInt(PrefKeys.GameMode, 1);
            Prefs.SetInt(PrefKeys.AutoWaves, 1);
            Prefs.SetInt(PrefKeys.FirstMatchHints, 99);
            Prefs.SetInt(PrefKeys.ReverseMode, play == Play.ReverseMode ? 1 : 0);
            if (play == Play.ReboundKey) Assert.Equal(KeyBindings.Outcome.Bound, KeyBindings.Bind(GameAction.Speed, KeyCode.F));
            if (play == Play.LargerInterface) Prefs.SetInt(PrefKeys.InterfaceScale, 125);
            host.Engine.Boot("Main Menu");
            host.Step(40);
            SceneManager.LoadScene("Map1");
            host.Step(30);
            host.Click("Play Button");
            PlaceTower(host, "poland");
            host.Step(200);
            if (play == Play.SpeedChanges) host.Click("Speed Button");
            if (play == Play.Airstrike) CallAirstrike(host);
            if (play == Play.Gamepad) PlayByPad(host);
            if (play == Play.ResizedMidMatch) ResizeAndPress(host);
            if (play == Play.ReboundKey) PressKey(host, KeyCode.F);
            if (play == Play.LargerInterface) host.Click("Speed Button");
            host.Step(900);
            if (play == Play.SpeedChanges) host.Click("Speed Button");
            host.Step(300);
            if (play == Play.SpeedChanges) LeaveByThePause(host);
            SceneManager.LoadScene("Main Menu");
            host.Step(3);
            recorded = Assert.Single(host.Recorded);
        }

        Assert.Equal(play == Play.ReverseMode, recorded.Reverse);
        var outcome = ReplayRunner.Run(TestContent.Game, ReplayFile.Read(ReplayFile.Write(recorded)));

        Assert.True(outcome.Complete);
        Assert.Equal(recorded.Summary.Wave, outcome.Wave);
        Assert.Equal(recorded.Summary.Kills, outcome.Kills);
        Assert.Equal(recorded.Summary.StateHash, outcome.StateHash);
        Assert.Equal(recorded.Summary.MatchSeconds, outcome.MatchSeconds);
        if (play == Play.SpeedChanges) EndsOnTheMatch(recorded);
    }

    /// <summary>The pause, then its Main Menu: the press that leaves is the recording's last.</summary>
    static void LeaveByThePause(PlayerHost host)
    {
        host.Click("Pause Button");
        host.Step(5);
        host.Click("Main Menu");
        host.Step(3);
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
    }

    /// <summary>Watched to its end, the replay still shows the match, not the menu the player then went to.</summary>
    static void EndsOnTheMatch(Replay recorded)
    {
        using var runner = ReplayRunner.Open(TestContent.Game, ContentHash.Of(TestContent.Game), recorded);
        while (!runner.Finished) runner.Step();
        runner.Engine.MakeCurrent();
        Assert.Equal("Map1", SceneManager.GetActiveScene().name);
    }

    /// <summary>The card in the roster, then a tap on a free land tile: a purchase as a player's hand makes it.</summary>
    static void PlaceTower(PlayerHost host, string refer)
    {
        host.Click(refer);
        host.Step(10);
        var tile = EngineObject.FindObjectsOfType<PlacableTile>().First(t => !t.isWater && !t._isOccupied);
        var p = tile.transform.position;
        host.PointAtWorld(new System.Numerics.Vector2(p.X, p.Y));
        host.Step(5);
        host.ClickWorld(new System.Numerics.Vector2(p.X, p.Y));
        host.Step(10);
        Assert.True(tile._isOccupied, "the tower stands on its tile");
    }

    [Fact]
    public void A_match_continued_from_its_save_replays_from_the_save_it_went_on_from()
    {
        Replay continued;
        using (var host = new PlayerHost(seed: 3))
        {
            Prefs.SetInt(PrefKeys.GameMode, 1);
            Prefs.SetInt(PrefKeys.AutoWaves, 1);
            Prefs.SetInt(PrefKeys.FirstMatchHints, 99);
            host.Engine.Boot("Main Menu");
            host.Step(10);
            SceneManager.LoadScene("Map1");
            host.Step(30);
            host.Click("Play Button");
            PlaceTower(host, "poland");
            while (EngineObject.FindObjectOfType<SpawnWaves>()!.wave < 3) host.Step();
            host.Step(200);
            SceneManager.LoadScene("Main Menu");
            host.Step(5);
            Assert.True(MatchSaveFile.Exists("Map1"), $"a save at wave {EngineObject.FindObjectOfType<SpawnWaves>()?.wave}");
            ResumeRequest.Ask("Map1");
            SceneManager.LoadScene("Map1");
            host.Step(30);
            Assert.True(EngineObject.FindObjectOfType<Saving.MatchAutosave>()!.resumed, "the match went on from its save");
            host.Step(900);
            SceneManager.LoadScene("Main Menu");
            host.Step(3);
            Assert.Equal(2, host.Recorded.Count);
            continued = host.Recorded[1];
        }

        Assert.True(continued.Resumed);
        var outcome = ReplayRunner.Run(TestContent.Game, ReplayFile.Read(ReplayFile.Write(continued)));
        Assert.Equal(continued.Summary.StateHash, outcome.StateHash);
        Assert.Equal(continued.Summary.Wave, outcome.Wave);
    }

    /// <summary>The next countryball, a tile three to the left of the cursor's start, placed; then double speed.</summary>
    static void PlayByPad(PlayerHost host)
    {
        var before = EngineObject.FindObjectsOfType<TowerSelection>().Length;
        host.Pad(GamepadButton.RightShoulder);
        for (var i = 0; i < 3; i++) host.Pad(GamepadButton.DpadLeft);
        host.Pad(GamepadButton.A);
        host.Pad(GamepadButton.Y);
        Assert.True(EngineObject.FindObjectsOfType<TowerSelection>().Length > before, "the pad placed a tower");
    }

    /// <summary>The window dragged smaller, a moment for the layout to follow, then a press in the new layout.</summary>
    static void ResizeAndPress(PlayerHost host)
    {
        Screen.SetResolution(1024, 768, FullScreenMode.Windowed);
        host.Step(5);
        host.Click("Speed Button");
        Assert.Equal(2f, Time.timeScale);
    }

    static void PressKey(PlayerHost host, KeyCode key)
    {
        host.Input.At(0, s => s.SetKey(key, true));
        host.Input.At(1, s => s.SetKey(key, false));
        host.Step(5);
        Assert.Equal(2f, Time.timeScale);
    }

    static void CallAirstrike(PlayerHost host)
    {
        for (var i = 0; i < 60 * 600 && Shop.instance!.potato < 300; i++) host.Step();
        var before = Shop.instance!.potato;
        host.Click("Airstrike Button");
        Assert.True(before >= 300, $"potatoes {before}: not enough for the strike");
        host.ClickWorld(new System.Numerics.Vector2(1, 0));
        var strike = EngineObject.FindObjectOfType<PowerupManager>()!;
        Assert.True(strike.paid > 0, $"paid {strike.paid}, potatoes {Shop.instance!.potato}, calling {strike.callingStrike}");
        Assert.False(strike.callingStrike);
    }
}
