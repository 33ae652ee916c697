using System.Reflection;
using System.Text.RegularExpressions;
using PotatoFront.Localisation;

namespace PotatoFront.Tests.Localisation;

/// <summary>
/// Every text the game writes as it runs, and every description and dialogue line of the content, has an entry in
/// every table; a text with numbers keeps its placeholders, and a count lists as many forms as its language has.
/// </summary>
public sealed partial class PhraseCoverageTests
{
    [GeneratedRegex(@"\{(\d+)(:[^{}]*)?\}")]
    private static partial Regex Placeholder();

    static IEnumerable<(string Text, bool Count, string Where)> Phrases()
    {
        foreach (var phrase in GameTexts.Phrases()) yield return phrase;
        // The backend's refusals reach the player in a toast too.
        foreach (var text in GameTexts.Literals(typeof(PotatoFront.Backend.ErrorText))) yield return (text, false, "ErrorText");
        foreach (var text in GameTexts.Literals(typeof(PotatoFront.Backend.SharedMapText))) yield return (text, false, "SharedMapText");
        foreach (var text in GameTexts.Literals(typeof(PotatoFront.Backend.SharedScoreText))) yield return (text, false, "SharedScoreText");
    }

    static List<string> Indices(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order().ToList();

    [Fact]
    public void Every_phrase_has_an_entry_with_its_placeholders_and_forms_in_every_table()
    {
        var phrases = Phrases().ToList();
        Assert.Contains(phrases, p => p.Text == "{0} rockets left" && p.Count);
        var faults = new List<string>();
        var catalog = TestContent.Game.Localisation;
        for (var i = 0; i < catalog.Records.Count; i++)
        {
            var code = catalog.Records[i].code;
            var table = catalog.Tables[i];
            foreach (var (text, count, where) in phrases)
            {
                var name = $"{catalog.Records[i].table}: {text.ReplaceLineEndings("\\n")} ({where})";
                var value = Placeholder().IsMatch(text) ? TranslationLookup.FindTemplate(table.Text, text) : TranslationLookup.Find(table.Text, text);
                if (string.IsNullOrEmpty(value))
                {
                    faults.Add(name + " has no translation");
                    continue;
                }
                var forms = count ? value.Split('|') : [value];
                if (forms.Length != (count ? PluralRule.Forms(code) : 1))
                {
                    faults.Add($"{name} lists {forms.Length} forms; {code} counts with {PluralRule.Forms(code)}");
                }
                foreach (var form in forms)
                {
                    if (!Indices(form).SequenceEqual(Indices(text))) faults.Add($"{name}: '{form}' does not keep the placeholders");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_name_description_and_dialogue_line_of_the_content_has_an_entry_in_every_table()
    {
        var faults = new List<string>();
        var catalog = TestContent.Game.Localisation;
        for (var i = 0; i < catalog.Records.Count; i++)
        {
            foreach (var (text, where) in GameTexts.OfContent(TestContent.Game))
            {
                if (string.IsNullOrEmpty(TranslationLookup.Find(catalog.Tables[i].Text, text)))
                {
                    faults.Add($"{catalog.Records[i].table}: {text} ({where})");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
