using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Tests.Scenes;

namespace PotatoFront.Tests.Online;

/// <summary>The Daily Challenge screen as a player first sees it: even headings and tabs, nothing offered that is not there.</summary>
public sealed class DailyChallengeScreenTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    [Theory]
    [MemberData(nameof(LocalisedLayoutTests.LanguagesAtBothSizes), MemberType = typeof(LocalisedLayoutTests))]
    public void The_board_headings_and_the_tabs_each_share_one_style_and_no_winner_offers_no_replay(string code, int width, int height)
    {
        using var host = walker.Host(width, height);
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        host.Boot(DailyChallengeScene.Name);
        host.Step(60);

        var headings = GameObject.Find("Header")!.GetComponentsInChildren<Text>();
        Assert.Equal(5, headings.Length);
        Assert.Single(headings.Select(h => (h.fontSizeUsed, h.fontStyle)).Distinct());
        var tabs = EngineObject.FindObjectsOfType<Button>().Where(b => b.name.EndsWith(" Tab", StringComparison.Ordinal))
            .Select(b => b.GetComponentInChildren<Text>()!.fontSizeUsed).ToList();
        Assert.Equal(TestContent.Game.Maps.Count + 1, tabs.Count);
        Assert.Single(tabs.Distinct());

        var panel = EngineObject.FindObjectOfType<DailyChallengePanel>()!;
        var winnerKnown = panel.winner!.text.Length > 0 && panel.winner.text != PotatoFront.Localisation.Localised.Text(DailyChallengePanel.NoWinner)
            && panel.winner.text != PotatoFront.Localisation.Localised.Text(DailyChallengePanel.WinnerUnknown);
        Assert.Equal(winnerKnown, panel.watchWinner!.gameObject.activeInHierarchy);
        Assert.False(winnerKnown, $"no score was ever sent, yet the screen says '{panel.winner.text}'");
    }
}
