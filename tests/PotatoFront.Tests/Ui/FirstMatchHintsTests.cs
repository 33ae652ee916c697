using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>A newcomer's first match on Map1, through the widgets, with the hints leading the way.</summary>
public class FirstMatchHintsTests
{
    static Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    static FirstMatchHints Hints => EngineObject.FindObjectOfType<FirstMatchHints>(true)!;

    static string? Shown => Hints.panel!.activeSelf ? Hints.label!.text : null;

    static TestHost FirstMatch()
    {
        var host = new TestHost(game: true);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        return host;
    }

    static Vector2 Tile(int column, int row)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(MapDefinition.CellCentre(column, row), 0));
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void The_hints_walk_a_new_player_through_the_first_wave_in_turn_and_never_return()
    {
        var host = FirstMatch();
        Assert.Null(Shown);
        host.Click(Button("StartButton"));
        host.StepSeconds(0.5f);
        var seen = new List<string?> { Shown };

        host.Click(GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0).Find("poland")!.GetComponent<Button>()!);
        host.StepSeconds(0.2f);
        seen.Add(Shown);
        host.PointerAt(Tile(4, 2));
        host.Step(2);
        host.Click(Tile(4, 2));
        host.Step(3);
        seen.Add(Shown);
        host.Click(Button("Play Button"));
        host.Step();
        seen.Add(Shown);
        host.Click(Button("Speed Button"));
        host.Step();
        seen.Add(Shown);
        Assert.Equal(FirstMatchHints.Hints, seen);

        host.Click(Tile(4, 2));
        host.Step(3);
        Assert.Null(Shown);
        Assert.Equal(FirstMatchHints.Hints.Length, Prefs.GetInt(PrefKeys.FirstMatchHints));

        // The first wave still runs: R asks first.
        host.PressKey(KeyCode.R);
        host.Step(2);
        host.Click(Button("Yes"));
        host.StepSeconds(1);
        host.Click(Button("StartButton"));
        host.StepSeconds(1);
        Assert.Null(Shown);
        host.Dispose();
    }

    [Fact]
    public void A_dismissed_hint_ends_them_all_for_good_and_they_never_block_a_click()
    {
        var host = FirstMatch();
        host.Click(Button("StartButton"));
        host.StepSeconds(0.5f);
        Assert.Equal(FirstMatchHints.Hints[0], Shown);
        // The pill lets clicks through to what lies under it; only its close control catches them.
        var centre = ((RectTransform)Hints.panel!.transform).ScreenRect.center;
        Assert.Null(host.Engine.Ui.Raycast(centre - new Vector2(200, 0)));

        host.Click(Hints.panel.transform.Find("Close Hint")!.GetComponent<Button>()!);
        Assert.Null(Shown);
        host.PressKey(KeyCode.R);
        host.StepSeconds(1);
        host.Click(Button("StartButton"));
        host.StepSeconds(1);
        Assert.Null(Shown);
        host.Dispose();
    }

    [Fact]
    public void A_player_with_progress_from_before_gets_no_hints()
    {
        using var host = new TestHost(game: true);
        host.Boot("Main Menu");
        DataManager.SaveProgress(3, 10);
        SceneManager.LoadScene("Map1");
        host.StepSeconds(0.5f);
        host.Click(Button("StartButton"));
        host.StepSeconds(0.5f);
        Assert.Null(Shown);
    }
}
