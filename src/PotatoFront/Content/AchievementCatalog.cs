namespace PotatoFront.Content;

/// <summary>The achievements of content/achievements.json, in the order the achievements screen lists them.</summary>
public sealed class AchievementCatalog
{
    public const string FileName = "achievements.json";

    /// <summary>No achievements, for bundles made by hand in tests.</summary>
    public static readonly AchievementCatalog Empty = new([]);

    readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> byShortId = new(StringComparer.Ordinal);

    AchievementCatalog(IReadOnlyList<AchievementInfo> all)
    {
        All = all;
        for (var i = 0; i < all.Count; i++)
        {
            byName[all[i].name] = i;
            byShortId[all[i].shortId] = i;
        }
    }

    public IReadOnlyList<AchievementInfo> All { get; }

    public AchievementInfo? ByName(string name) => byName.TryGetValue(name, out var i) ? All[i] : null;

    public AchievementInfo? ByShortId(string shortId) => byShortId.TryGetValue(shortId, out var i) ? All[i] : null;

    /// <summary>The numbers of an achievement's rule; null where the content gives it none, and then nothing unlocks it.</summary>
    public AchievementRule? RuleOf(string name) => ByName(name)?.rule;

    /// <summary>An achievement's place in the list, or -1.</summary>
    public int IndexOf(AchievementInfo info) => byName.TryGetValue(info.name, out var i) ? i : -1;

    sealed record AchievementsFile(IReadOnlyList<AchievementInfo> achievements);

    public static AchievementCatalog Load(string root, IReadOnlyList<CountryballRecord> countryballs) =>
        From(ContentFile.Load<AchievementsFile>(root, FileName), countryballs);

    public static AchievementCatalog Parse(string text, IReadOnlyList<CountryballRecord> countryballs) =>
        From(ContentFile.Parse<AchievementsFile>(FileName, text), countryballs);

    static AchievementCatalog From(AchievementsFile file, IReadOnlyList<CountryballRecord> countryballs)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var shortIds = new HashSet<string>(StringComparer.Ordinal);
        var balls = new HashSet<string>(StringComparer.Ordinal);
        foreach (var ball in countryballs) balls.Add(ball.refer);
        foreach (var a in file.achievements)
        {
            void Fail(string field, string problem) => throw new ContentException(FileName, a.name, field, problem);

            if (string.IsNullOrWhiteSpace(a.name)) Fail("name", "must not be empty");
            if (!names.Add(a.name)) Fail("name", "appears twice");
            if (string.IsNullOrWhiteSpace(a.shortId)) Fail("shortId", "must not be empty");
            if (!shortIds.Add(a.shortId)) Fail("shortId", $"'{a.shortId}' is another achievement's short id too");
            if (string.IsNullOrWhiteSpace(a.title)) Fail("title", "must not be empty");
            if (string.IsNullOrWhiteSpace(a.howTo)) Fail("howTo", "must not be empty");
            if (a.flag.Length > 0 && !balls.Contains(a.flag))
            {
                Fail("flag", $"'{a.flag}' is not a countryball of countryballs.json (leave it empty for a plain medal)");
            }
            if (a.rule is { } rule)
            {
                if (rule.names is { } named && named.Any(string.IsNullOrWhiteSpace)) Fail("rule.names", "must not hold an empty name");
                if (rule.count < 0) Fail("rule.count", $"must be 0 or more, not {rule.count}");
                if (rule.scene is { } scene && string.IsNullOrWhiteSpace(scene)) Fail("rule.scene", "must name a scene, or be left out");
                if (rule.each is { } each)
                {
                    if (each.Count != (rule.names?.Count ?? 0)) Fail("rule.each", "must give one number for each of rule.names");
                    if (each.Any(n => n < 0)) Fail("rule.each", "must hold numbers of 0 or more");
                }
            }
        }
        return new AchievementCatalog(file.achievements);
    }
}
