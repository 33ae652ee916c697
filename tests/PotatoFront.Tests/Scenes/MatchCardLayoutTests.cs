using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Scenes;

/// <summary>The map selection with a saved match: its Continue button and the question before a fresh start fit, in every language.</summary>
public sealed class MatchCardLayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    [Theory]
    [MemberData(nameof(LocalisedLayoutTests.LanguagesAndSizes), MemberType = typeof(LocalisedLayoutTests))]
    public void A_card_with_a_saved_match_and_the_question_fit_their_window(string code, int width, int height)
    {
        var faults = new List<string>();
        foreach (var asking in new[] { false, true })
        {
            using var host = walker.Host(width, height);
            Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
            Prefs.SetString(PrefKeys.Language, code);
            host.Boot("Main Menu");
            // Two-digit waves make the longest caption.
            MatchSaveFile.Save(new MatchSave { scene = "Map1", wave = 45 });
            SceneManager.LoadScene("Level Selector");
            host.Step(30);
            if (asking) GameObject.Find("Map1")!.GetComponent<MatchCardSave>()!.Play();
            host.Step(5);
            foreach (var fault in walker.Faults(host)) faults.Add($"{(asking ? "question" : "card")}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LayoutTests.Sizes), MemberType = typeof(LayoutTests))]
    public void Every_map_card_lies_inside_its_window(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot("Level Selector");
        host.Step(3);
        var row = EngineObject.FindObjectOfType<MapCardRow>()!;
        Assert.NotEmpty(row.cards);
        foreach (var card in row.cards)
        {
            var rect = card.ScreenRect;
            Assert.True(rect.x >= 0 && rect.xMax <= width, $"{card.name} spans {rect.x:0}..{rect.xMax:0} of {width}");
        }
    }
}
