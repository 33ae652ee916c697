using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Localisation;

public sealed class TranslationTableTests
{
    [Theory]
    [InlineData("key: {Play} value: {Играть} \n\n\n\nkey: {Play Story} value: {Сюжет} ", "Play Story", "Сюжет")]
    [InlineData("key: {Play} value: {Играть} \n\n\n\nkey: {Play Story} value: {Сюжет} ", "Play", "Играть")]
    [InlineData("key: {Quit} value: {} ", "Quit", "")]
    [InlineData("key: {Shop} value: {Магазин 10} ", "10", null)]
    [InlineData("key: {Shop} value: {Магазин} ", "Sho", null)]
    [InlineData("key: {Shop} value: {Магазин} ", "Back", null)]
    [InlineData("key: {Shop} value: {Магазин", "Shop", null)]
    [InlineData("key: {COUNTRYBALLS} value: {translation goes here} ", "COUNTRYBALLS", "translation goes here")]
    public void A_label_finds_its_own_entry_and_nothing_else(string table, string text, string? expected) =>
        Assert.Equal(expected, TranslationLookup.Find(table, text));

    [Theory]
    [InlineData("key: {Play} value: {a} \n\nkey: {Shop", "line 3, column 1", "no closing '}'")]
    [InlineData("key: {Play} value: {a} \n\nkey: {Shop value: {b}", "line 3, column 22", "followed by")]
    [InlineData("key: {Play} value: {a} \nkey: {Shop}: {b}", "line 2, column 12", "followed by")]
    [InlineData("key: {Play} value: {a", "line 1, column 21", "no closing '}'")]
    [InlineData("key: {Play Story} value: {a} key: {Play} value: {b}", "line 1, column 36", "already occurs at line 1, column 7")]
    [InlineData("key: {Shop} value: {Shop} key: {Shop} value: {b}", "line 1, column 33", "already occurs")]
    [InlineData("key: {} value: {a}", "line 1, column 1", "empty")]
    [InlineData("key: {Play} value: {a} \nkye: {Shop} value: {b}", "line 2, column 13", "'value:' outside an entry")]
    [InlineData("key: {Play} value: {a} \nKey: {Shop} value: {b}", "line 2, column 1", "'Key:' outside an entry")]
    [InlineData("key: {Play} value: {a} \n\nkey: {Shop} valeu: {b}", "line 3, column 12", "followed by")]
    [InlineData("key: {Play} value: {a} \n\n{Shop} value: {b}", "line 3, column 8", "'value:' outside an entry")]
    public void A_table_that_does_not_parse_names_its_file_and_the_place(string text, string where, string problem)
    {
        var e = Assert.Throws<ContentException>(() => TranslationTable.Parse("localisation/ru.txt", text));
        Assert.StartsWith("localisation/ru.txt, " + where + ":", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("", "localisation/ru.txt: is empty")]
    [InlineData(" \n\n ", "localisation/ru.txt: is empty")]
    [InlineData("Menu words, no entry", "localisation/ru.txt: holds no entries")]
    public void A_table_with_no_entries_is_refused(string text, string expected) =>
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => TranslationTable.Parse("localisation/ru.txt", text)).Message);

    [Fact]
    public void Text_between_entries_is_free()
    {
        var table = TranslationTable.Parse("t.txt", "Menu words\nkey: {Play} value: {Играть} -- then\nkey: {Quit} value: {} ");
        Assert.Equal(new Dictionary<string, string> { ["Play"] = "Играть", ["Quit"] = "" }, table.Entries);
    }

    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("bn-BD", SystemLanguage.Bengali)]
    [InlineData("bn_IN", SystemLanguage.Bengali)]
    [InlineData("ka_GE.UTF-8", SystemLanguage.Georgian)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void A_locale_name_maps_to_the_language_it_reads(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageQuery.FromLocale(locale));

    /// <summary>
    /// The game writes its figures in Western digits in every language ("12", "3 of 10"): a table that spells one in
    /// its own script ("৩") would set two kinds of digit side by side on one screen.
    /// </summary>
    [Fact]
    public void Every_table_writes_its_figures_in_the_digits_the_game_writes_numbers_in()
    {
        foreach (var record in TestContent.Game.Localisation.Records)
        {
            if (record.table.Length == 0) continue;
            var text = File.ReadAllText(TestContent.PathOf("localisation/" + record.table));
            var native = text.Where(c => char.IsDigit(c) && c > '9').Distinct().ToArray();
            Assert.True(native.Length == 0, $"{record.table} writes digits {new string(native)}");
            Assert.Equal("3 12", string.Format(Localised.Numbers(record.code), "{0} {1:N0}", 3, 12));
        }
    }
}
