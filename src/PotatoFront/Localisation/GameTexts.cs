using System.Reflection;
using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Localisation;

/// <summary>
/// The texts a table needs beyond the scenes' labels: those the game writes as it runs, and the names, descriptions
/// and dialogue lines of the content. The key list and the table test both read them from here.
/// </summary>
public static class GameTexts
{
    /// <summary>Every <see cref="PhraseAttribute"/> text of the game, with the file layer's reasons for a failed write.</summary>
    public static IEnumerable<(string Text, bool Count, string Where)> Phrases()
    {
        foreach (var type in typeof(GameTexts).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if (field.GetCustomAttribute<PhraseAttribute>() is not { } phrase)
                {
                    continue;
                }
                if (field.IsLiteral && field.GetRawConstantValue() is string text)
                {
                    yield return (text, phrase.Count, type.Name + "." + field.Name);
                }
                else if (field.IsInitOnly && field.GetValue(null) is IEnumerable<string> texts)
                {
                    foreach (var each in texts) yield return (each, phrase.Count, type.Name + "." + field.Name);
                }
            }
        }
        foreach (var text in Literals(typeof(FileFault))) yield return (text, false, nameof(FileFault));
    }

    /// <summary>The public constant texts of <paramref name="type"/>.</summary>
    public static IEnumerable<string> Literals(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.GetRawConstantValue() is string text) yield return text;
        }
    }

    /// <summary>The achievements' titles and rules, the countryballs' names and descriptions and the story's titles, blurbs, speakers and lines.</summary>
    public static IEnumerable<(string Text, string Where)> OfContent(GameContent game)
    {
        foreach (var achievement in game.AchievementCatalog.All)
        {
            yield return (achievement.title, "achievement title");
            yield return (achievement.howTo, "achievement " + achievement.title);
        }
        foreach (var ball in game.Countryballs)
        {
            yield return (ball.ballName, "countryball " + ball.refer);
            yield return (ball.Desc, "description of " + ball.refer);
        }
        foreach (var chapter in game.Story.Chapters)
        {
            yield return (chapter.title, "story chapter " + chapter.number);
            var levels = chapter.intro is null ? chapter.levels : chapter.levels.Prepend(chapter.intro);
            foreach (var level in levels)
            {
                yield return (level.name, level.scene);
                if (level.blurb.Length > 0) yield return (level.blurb, level.scene + " blurb");
                foreach (var stage in level.stages)
                {
                    foreach (var line in stage.before.Concat(stage.after))
                    {
                        yield return (line.speakerName, level.scene + " speaker");
                        yield return (line.text, level.scene + " dialogue");
                    }
                }
            }
        }
    }
}
