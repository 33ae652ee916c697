using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Localisation;

/// <summary>Texts with numbers and counts, said in the chosen language with the numbers put in after translation.</summary>
public sealed class LocalisedTests : IDisposable
{
    const string Russian =
        "key: {WAVE {0}} value: {ВОЛНА {0}} \n\n\n\n" +
        "key: {{0:N0} damage} value: {урон: {0:N0}} \n\n\n\n" +
        "key: {{0} rockets left} value: {Осталась {0} ракета|Осталось {0} ракеты|Осталось {0} ракет} \n\n\n\n" +
        "key: {Stage {0} of {1}} value: {Этап {0} из {1} {2}} \n\n\n\n" +
        "key: {Not Enough Oil} value: {Не хватает нефти} \n\n\n\n";

    readonly TestHost host = new();

    /// <summary>Written by a behaviour that starts before the scene's loader has translated anything.</summary>
    sealed class EarlyWriter : Behaviour
    {
        public string said = "";

        public override void Start() => said = Localised.Format("WAVE {0}", 7);
    }

    EarlyWriter Open(string code)
    {
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        EarlyWriter? writer = null;
        host.Engine.Scenes.Add("Room", _ =>
        {
            writer = new GameObject("Writer").AddComponent<EarlyWriter>();
            var loader = new GameObject("Loader").AddComponent<LocalisationLoader>();
            loader.Languages = [new Language { code = "ru", language = SystemLanguage.Russian, local = Russian }];
        });
        host.Boot("Room");
        host.Step(3);
        return writer!;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("ru", 1, 0)]
    [InlineData("ru", 21, 0)]
    [InlineData("ru", 101, 0)]
    [InlineData("ru", 2, 1)]
    [InlineData("ru", 4, 1)]
    [InlineData("ru", 34, 1)]
    [InlineData("ru", 0, 2)]
    [InlineData("ru", 5, 2)]
    [InlineData("ru", 11, 2)]
    [InlineData("ru", 12, 2)]
    [InlineData("ru", 14, 2)]
    [InlineData("ru", 111, 2)]
    [InlineData("en", 1, 0)]
    [InlineData("en", 0, 1)]
    [InlineData("en", 21, 1)]
    [InlineData("bn", 1, 0)]
    [InlineData("bn", 5, 0)]
    [InlineData("ge", 1, 0)]
    [InlineData("ge", 12, 0)]
    public void Each_language_picks_its_own_form_for_a_count(string code, long n, int form)
    {
        Assert.Equal(form, PluralRule.Index(code, n));
        Assert.InRange(form, 0, PluralRule.Forms(code) - 1);
    }

    [Fact]
    public void Russian_counts_take_their_form_and_numbers_go_in_after_translation()
    {
        var early = Open("ru");

        Assert.Equal("ВОЛНА 7", early.said);
        Assert.Equal(["Осталась 1 ракета", "Осталось 3 ракеты", "Осталось 5 ракет", "Осталось 11 ракет", "Осталась 21 ракета"],
            new long[] { 1, 3, 5, 11, 21 }.Select(n => Localised.Count(n, "{0} rocket left", "{0} rockets left")));
        Assert.Equal("урон: 12\u00A0345", Localised.Format("{0:N0} damage", 12345f));
        Assert.Equal("1\u00A0234\u00A0567", Localised.Number(1234567));
        Assert.Equal("Не хватает нефти", Localised.Text("Not Enough Oil"));
        // A text the table lacks, and a translation whose placeholders went wrong, are said in English.
        Assert.Equal("Highest wave: 9", Localised.Format("Highest wave: {0}", 9));
        Assert.Equal("Stage 2 of 5", Localised.Format("Stage {0} of {1}", 2, 5));
    }

    [Fact]
    public void English_says_its_own_forms()
    {
        Open("en");
        Assert.Equal(["1 rocket left", "2 rockets left"], new long[] { 1, 2 }.Select(n => Localised.Count(n, "{0} rocket left", "{0} rockets left")));
        Assert.Equal("12,345 damage", Localised.Format("{0:N0} damage", 12345));
        Assert.Equal("1,234,567", Localised.Number(1234567));
    }

    [Fact]
    public void A_toast_raised_in_English_shows_in_the_chosen_language()
    {
        Open("ru");
        var toast = new GameObject("Toast", ui: true).AddComponent<PotatoFront.Feedback.Toast>();
        toast.toastText = new GameObject("Toast Text", ui: true).AddComponent<Text>();
        toast.Show("Not Enough Oil", 2);
        Assert.Equal("Не хватает нефти", toast.toastText.text);
    }
}
