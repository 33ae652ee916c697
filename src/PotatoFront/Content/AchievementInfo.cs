namespace PotatoFront.Content;

/// <summary>
/// One achievement: the internal name the rules unlock it by, the short id of its handle, the words the
/// achievements screen shows, and the countryball whose flag its medal carries ("" for a plain medal).
/// </summary>
public sealed record AchievementInfo(string name, string shortId, string title, string howTo, string flag);
