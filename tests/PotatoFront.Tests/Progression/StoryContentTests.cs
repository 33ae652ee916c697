using PotatoFront.Content;
using PotatoFront.Progression;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Progression;

public class StoryContentTests
{
    static readonly IReadOnlyList<CountryballRecord> Balls = TestContent.Game.Countryballs;

    [Fact]
    public void The_shipped_story_has_two_chapters_of_five_levels_on_their_own_maps()
    {
        var story = TestContent.Game.Story;
        Assert.True(story.Chapters.Count >= 2);
        Assert.Equal(Enumerable.Range(0, story.Levels.Count), story.Levels.Select(l => l.levelIndex));
        Assert.True(story.Levels.Count >= 10);
        Assert.All(story.Levels, level =>
        {
            Assert.InRange(level.stages.Count, 3, 5);
            Assert.Contains(level.stages, s => s.win == StoryWin.waves);
            Assert.Contains(level.stages, s => s.win == StoryWin.kills);
        });
        Assert.True(story.Levels.Select(l => string.Join("|", l.map.waypoints)).Distinct().Count() >= 6);
        Assert.Empty(story.Chapters[1].levels.Select(l => l.map.theme).Intersect(story.Chapters[0].levels.Select(l => l.map.theme)));
        Assert.All(story.Chapters, c => Assert.True(c.intro is { IsIntro: true }));
    }

    const string Chapter = """
        { "title": "T", "levels": [ { "scene": "SMmapX", "name": "N", "blurb": "B", "map": "fields",
          "preplaced": [ { "refer": "poland", "column": 6, "row": 4 } ],
          "stages": [ { "win": "kills", "required": 10, "before": [ { "speaker": "poland", "text": "Hi" } ],
            "custom": { "wave": 2, "count": 5, "delay": 0.5, "rocket": "gold" } } ] } ] }
        """;

    [Theory]
    [InlineData("\"speaker\": \"poland\"", "\"speaker\": \"atlantis\"", "entry 'SMmapX', field 'stages[0].before[0].speaker'")]
    [InlineData("\"text\": \"Hi\"", "\"txt\": \"Hi\"", "field 'stages[0].before[0].txt'")]
    [InlineData("\"rocket\": \"gold\"", "\"rocket\": \"silver\"", "field 'stages[0].custom.rocket'")]
    [InlineData("\"win\": \"kills\"", "\"win\": \"time\"", "field 'stages[0].win'")]
    [InlineData("\"column\": 6", "\"column\": 0", "field 'preplaced[0].column'")]
    [InlineData("\"scene\": \"SMmapX\"", "\"scene\": \"MapX\"", "field 'scene'")]
    [InlineData("\"map\": \"fields\"", "\"map\": \"moon\"", "entry 'SMmapX', field 'map'")]
    [InlineData("\"required\": 10", "\"required\": 0", "field 'stages[0].required'")]
    public void A_malformed_chapter_names_file_entry_and_field(string from, string to, string expected)
    {
        var layouts = MapCatalog.LoadFolder(TestContent.Root, StoryCatalog.MapFolder);
        Assert.Single(StoryCatalog.Parse([("story/chapter1.json", Chapter)], layouts, Balls, TestContent.Game.Rockets, TestContent.Game.Waves).Levels);
        Assert.Contains(from, Chapter);
        var error = Assert.Throws<ContentException>(() =>
            StoryCatalog.Parse([("story/chapter1.json", Chapter.Replace(from, to))], layouts, Balls, TestContent.Game.Rockets, TestContent.Game.Waves));
        Assert.StartsWith("story/chapter1.json", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_chapter_before_the_last_must_hold_five_levels()
    {
        var layouts = MapCatalog.LoadFolder(TestContent.Root, StoryCatalog.MapFolder);
        var error = Assert.Throws<ContentException>(() => StoryCatalog.Parse(
            [("story/chapter1.json", Chapter), ("story/chapter2.json", Chapter.Replace("SMmapX", "SMmapY"))], layouts, Balls, TestContent.Game.Rockets, TestContent.Game.Waves));
        Assert.Contains("story/chapter1.json, field 'levels'", error.Message);
    }

    [Fact]
    public void The_greedy_bot_plays_the_first_story_level_through_every_stage_to_complete()
    {
        using var runner = new MatchRunner(TestContent.Game, "SMmap1", MatchBot.Create("greedy", [], out _)!, waves: 45, seed: 1);
        var result = runner.Run();
        Assert.True(result.Won, result.Summary());
        Assert.Equal(3, runner.StagesWon);
        Assert.StartsWith("complete", result.Story);
    }
}
