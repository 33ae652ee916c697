namespace PotatoFront.Content;

// A story chapter file as written: every field an author may write, the optional ones nullable. The story reader
// checks the values and turns the entries into levels.

internal sealed record ChapterFile(string title, IReadOnlyList<LevelEntry> levels, IntroEntry? intro = null);

internal sealed record LevelEntry(
    string scene,
    string name,
    string blurb,
    string map,
    IReadOnlyList<StageEntry> stages,
    string? rewardForStoryMode = null,
    string? pregameReward = null,
    IReadOnlyList<PlacedEntry>? preplaced = null);

internal sealed record IntroEntry(string scene, string name, string map, IReadOnlyList<LineEntry>? lines = null);

internal sealed record StageEntry(
    StoryWin win,
    int required,
    IReadOnlyList<LineEntry>? before = null,
    IReadOnlyList<LineEntry>? after = null,
    CustomEntry? custom = null);

internal sealed record LineEntry(string speaker, string text);

internal sealed record CustomEntry(int wave, int count, float delay, string rocket);

internal sealed record PlacedEntry(string refer, int column, int row);
