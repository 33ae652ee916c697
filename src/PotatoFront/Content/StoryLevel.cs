namespace PotatoFront.Content;

/// <summary>One line of a story dialogue: who says it (a countryball reference) and what.</summary>
public sealed record StoryLine(string speaker, string speakerName, string text);

/// <summary>A wave of one rocket kind that replaces a stage's regular wave of that number.</summary>
public sealed record CustomWave(int wave, int count, float delay, string rocket);

/// <summary>How a story stage is won: by surviving waves or by destroying rockets.</summary>
public enum StoryWin
{
    waves = 0,
    kills = 1,
}

public sealed record StoryStage(
    StoryWin win,
    int required,
    IReadOnlyList<StoryLine> before,
    IReadOnlyList<StoryLine> after,
    CustomWave? custom);

/// <summary>A countryball the level's map starts with, fighting from the first wave.</summary>
public sealed record PreplacedBall(string refer, int column, int row);

/// <summary>
/// A story level, or a chapter's intro (a dialogue scene, one stage of lines). <see cref="levelIndex"/> counts the
/// levels of the whole story from 0; an intro has -1.
/// </summary>
public sealed record StoryLevel(
    string scene,
    string name,
    string blurb,
    int chapter,
    int levelIndex,
    MapDefinition map,
    string rewardForStoryMode,
    string pregameReward,
    IReadOnlyList<PreplacedBall> preplaced,
    IReadOnlyList<StoryStage> stages)
{
    public bool IsIntro => levelIndex < 0;
}

public sealed record StoryChapter(int number, string title, StoryLevel? intro, IReadOnlyList<StoryLevel> levels);
