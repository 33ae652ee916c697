using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Match;

/// <summary>The next-wave prompt asks for the play button only once a wave can start.</summary>
public class NextWavePromptTests
{
    static bool PromptShows()
    {
        var prompt = GameObject.Find("Next Wave")!;
        var text = prompt.GetComponentInChildren<Text>()!;
        return prompt.activeInHierarchy && prompt.GetComponent<Image>()!.enabled && text.enabled && text.text == NextWavePrompt.Ask;
    }

    [Fact]
    public void While_the_team_is_picked_the_prompt_keeps_out_of_sight_and_it_asks_once_the_match_starts()
    {
        using var host = new TestHost(game: true);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        Assert.False(PromptShows());

        host.Click(GameObject.Find("StartButton")!.GetComponent<Button>()!);
        host.Step(2);
        Assert.True(PromptShows());
    }

    [Fact]
    public void With_no_pick_to_make_the_prompt_asks_from_the_start()
    {
        using var host = new TestHost(game: true);
        host.Boot("Demo");
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Engine.RequestLoad(host.Engine.Scenes.IndexOf("Map1"));
        host.StepSeconds(0.5f);
        Assert.True(PromptShows());
    }
}
