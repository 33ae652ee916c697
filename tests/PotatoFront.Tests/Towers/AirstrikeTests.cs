using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Tests.Match;
using PotatoFront.Tests.Scenes;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Towers;

public class AirstrikeTests
{
    /// <summary>A hand-made match with the airstrike's manager, its plane, a toast and the pause menu.</summary>
    sealed class Strike : IDisposable
    {
        public Strike(float potatoes = 300, string scene = "Map1")
        {
            Match = new MatchFixture(scene, extra: managers =>
            {
                Manager = managers.AddComponent<PowerupManager>();
                Manager.austria = MatchHudAirstrike.Plane();
                Pause = managers.AddComponent<PauseMenu>();
                ToastPanel.Create(UiFactory.Canvas("Canvas").transform);
            });
            Match.Shop.potato = potatoes;
            Host.Step();
        }

        public MatchFixture Match { get; }
        public TestHost Host => Match.Host;
        public PowerupManager Manager { get; private set; } = null!;
        public PauseMenu Pause { get; private set; } = null!;
        public string Toast => PotatoFront.Feedback.Toast.Instance!.toastText!.text;

        public void Dispose() => Match.Dispose();
    }

    [Theory]
    [InlineData(300, true, 0, PowerupManager.TapToast)]
    [InlineData(299.5f, false, 299.5f, PowerupManager.ShortToast)]
    public void The_strike_is_bought_only_with_its_price_in_hand(float potatoes, bool waiting, float left, string toast)
    {
        using var strike = new Strike(potatoes);
        strike.Manager.StartStrikeCall(300);
        Assert.Equal(waiting, strike.Manager.callingStrike);
        Assert.Equal(left, strike.Match.Shop.potato);
        Assert.Equal(toast, strike.Toast);
    }

    [Fact]
    public void A_second_purchase_while_one_waits_takes_no_second_price_and_one_tap_sends_one_plane()
    {
        using var strike = new Strike(potatoes: 700);
        strike.Manager.StartStrikeCall(300);
        strike.Manager.StartStrikeCall(300);
        Assert.Equal(400, strike.Match.Shop.potato);

        strike.Host.ClickWorld(new Vector2(10, 3));
        strike.Host.Step(2);
        var plane = Assert.Single(TowerFixture.All<Airstriker>());
        Assert.False(strike.Manager.callingStrike);
        strike.Host.ClickWorld(new Vector2(0, 0));
        strike.Host.Step(2);
        Assert.Single(TowerFixture.All<Airstriker>());
        // It came in at (-40, 3) and has flown 16 units a second since.
        Assert.Equal(3, plane.transform.position.Y, 3);
        Assert.InRange(plane.transform.position.X, -40f, -40 + 16 * 4 * TestHost.FrameTime + 0.01f);
    }

    [Fact]
    public void The_plane_appears_50_units_left_of_the_tapped_point_unturned()
    {
        using var strike = new Strike();
        strike.Manager.CallAirstrike(new Vector2(10, 3));
        var plane = Assert.Single(TowerFixture.All<Airstriker>());
        Assert.Equal(new Vector3(-40, 3, 0), plane.transform.position);
        Assert.Equal(0, plane.transform.rotation);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_plane_fires_a_hundred_bullets_in_its_ten_seconds_at_either_speed(float speed)
    {
        using var strike = new Strike();
        strike.Host.TimeScale = speed;
        strike.Manager.CallAirstrike(new Vector2(0, 0));
        var seen = new HashSet<Bullet>();
        var plane = TowerFixture.All<Airstriker>()[0];
        var lastX = 0f;
        for (var frame = 0; frame < 12 * 60 / speed; frame++)
        {
            strike.Host.Step();
            seen.UnionWith(TowerFixture.All<Bullet>());
            if (EngineObject.IsAlive(plane)) lastX = plane.transform.position.X;
        }
        Assert.Equal(100, seen.Count);
        Assert.False(EngineObject.IsAlive(plane));
        Assert.InRange(lastX, -50 + 160 - 1, -50 + 160 + 0.01f);
        Assert.All(seen, b => Assert.Null(b.tower));
    }

    [Fact]
    public void Its_bullets_take_the_full_two_from_armoured_rockets_and_credit_no_tower()
    {
        using var towers = new TowerFixture();
        var manager = new GameObject("Powerups").AddComponent<PowerupManager>();
        manager.austria = MatchHudAirstrike.Plane();
        var stats = manager.gameObject.AddComponent<MatchStats>();
        var armoured = towers.Rocket(6, 0, health: 1000, isProtected: true);
        manager.CallAirstrike(new Vector2(40, 0));
        towers.Host.StepSeconds(1.5f);
        var lost = 1000 - armoured.health;
        Assert.True(lost >= 2, "the plane's bullets never reached the rocket");
        Assert.Equal(0, lost % 2, 3);
        // The damage is the match's, but no tower's.
        Assert.Equal(lost, stats.damageDealt, 3);
        Assert.Empty(TowerFixture.All<TowerTally>());
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(null)]
    public void Escape_or_the_secondary_button_calls_a_waiting_strike_off_with_its_price_back_and_does_not_pause(KeyCode? key)
    {
        using var strike = new Strike();
        strike.Manager.StartStrikeCall(300);
        if (key is { } k) strike.Host.PressKey(k);
        else strike.Host.ClickWorld(new Vector2(2, 2), button: 1);
        strike.Host.Step(2);
        Assert.False(strike.Manager.callingStrike);
        Assert.Equal(300, strike.Match.Shop.potato);
        Assert.False(strike.Pause.ispaused);
        Assert.StartsWith("Airstrike called off", strike.Toast);
        Assert.Empty(TowerFixture.All<Airstriker>());

        // With nothing waiting, Escape is the pause menu's again.
        strike.Host.PressKey(KeyCode.Escape);
        strike.Host.Step(2);
        Assert.True(strike.Pause.ispaused);
    }

    [Fact]
    public void While_paused_the_strike_waits_and_Escape_closes_the_pause_menu()
    {
        using var strike = new Strike();
        strike.Manager.StartStrikeCall(300);
        strike.Pause.togglepause();
        strike.Host.ClickWorld(new Vector2(1, 1));
        strike.Host.Step(2);
        strike.Host.PressKey(KeyCode.Escape);
        strike.Host.Step(2);
        Assert.False(strike.Pause.ispaused);
        Assert.True(strike.Manager.callingStrike);
        Assert.Empty(TowerFixture.All<Airstriker>());
        Assert.Equal(0, strike.Match.Shop.potato);
    }

    [Theory]
    [InlineData("Map1", true)]
    [InlineData("SMmap1", false)]
    public void The_control_is_never_seen_on_story_maps(string scene, bool shown)
    {
        using var host = new TestHost();
        GameObject control = null!;
        host.LoadScene(_ =>
        {
            control = new GameObject("Airstrike Button", ui: true);
            control.AddComponent<AirstrikeDisable>();
        }, scene);
        host.Step();
        Assert.Equal(shown, control.activeSelf);
    }

    [Fact]
    public void On_the_match_screen_the_control_greys_while_too_dear_waits_for_a_tap_and_the_tap_sends_the_plane()
    {
        using var host = MatchPlacementScreenTests.Game(level: 1, mode: 1);
        var button = GameObject.Find("Airstrike Button")!.GetComponent<Button>()!;
        var look = button.GetComponent<AirstrikeControl>()!;
        Assert.Equal(look.greyColour, look.face!.color);
        Assert.Equal("300", look.priceText!.text);

        host.Click(button);
        Assert.Equal(PowerupManager.ShortToast, Toast.Instance!.toastText!.text);
        Shop.instance!.potato = 320;
        host.Step();
        Assert.Equal(look.readyColour, look.face.color);

        host.Click(button);
        Assert.Equal(20, Shop.instance.potato);
        Assert.Equal(AirstrikeControl.Waiting, look.caption!.text);
        Assert.True(look.sight!.activeSelf);

        host.ClickWorld(new Vector2(2, -1));
        host.Step(2);
        var plane = Assert.Single(TowerFixture.All<Airstriker>());
        Assert.Equal(-1, plane.transform.position.Y, 2);
        Assert.Equal(AirstrikeControl.Ready, look.caption.text);
        Assert.False(look.sight.activeSelf);
    }
}
