namespace PotatoFront.Content;

/// <summary>
/// One achievement: the internal name the rules unlock it by, the short id of its handle, the words the
/// achievements screen shows, the countryball whose flag its medal carries ("" for a plain medal) and, for those
/// the board decides, the numbers of its rule.
/// </summary>
public sealed record AchievementInfo(string name, string shortId, string title, string howTo, string flag, AchievementRule? rule = null);

/// <summary>
/// What a board achievement counts: towers whose object name contains one of <paramref name="names"/> (compared
/// ignoring case), how many of them it needs where the number is not the map's own tile count, and the one scene
/// it is tested in (null: every scene).
/// </summary>
public sealed record AchievementRule(IReadOnlyList<string> names, int count = 0, string? scene = null);
