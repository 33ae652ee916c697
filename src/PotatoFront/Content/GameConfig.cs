namespace PotatoFront.Content;

/// <summary>
/// Build settings read from content/config.json. Some of them are secrets, so nothing here
/// ever prints a value: errors name the field and the rule only.
/// </summary>
public sealed class GameConfig
{
    public const string FileName = "config.json";
    const int HashLength = 64;

    /// <summary>The save-file passphrase; files written under one cannot be read under another.</summary>
    public required string hash { get; init; }

    /// <summary>The platform identifier of each achievement, by internal name.</summary>
    public Dictionary<string, string> achievements { get; init; } = new();

    /// <summary>The game's id on the backend, named by account recovery requests: hexadecimal digits.</summary>
    public string titleId { get; init; } = "";

    /// <summary>Backend accounts (16 hexadecimal digits each) whose statistics are never posted, such as the developers' own.</summary>
    public string[] excludedAccounts { get; init; } = [];

    public static GameConfig Load(string root) => Checked(FileName, ContentFile.Load<GameConfig>(root, FileName));

    /// <summary>Where the menu's community and other link buttons lead.</summary>
    public LinkSettings links { get; init; } = new();

    /// <summary>The ad units interstitials and rewarded ads are shown under, on a phone.</summary>
    public AdSettings ads { get; init; } = new();

    public static GameConfig Parse(string file, string json) => Checked(file, ContentFile.Parse<GameConfig>(file, json));

    static GameConfig Checked(string file, GameConfig config)
    {
        if (!IsPassphrase(config.hash))
        {
            throw new ContentException(file, null, "hash", $"must be {HashLength} printable ASCII characters (letters, digits, punctuation)");
        }
        config.links.Check(file);
        if (config.titleId.Length > 16 || !IsHex(config.titleId))
        {
            throw new ContentException(file, null, "titleId", "must be at most 16 hexadecimal digits");
        }
        foreach (var id in config.excludedAccounts)
        {
            if (id is null || id.Length != 16 || !IsHex(id))
            {
                throw new ContentException(file, null, "excludedAccounts", "each entry must be 16 hexadecimal digits");
            }
        }
        CheckAchievements(file, config.achievements);
        return config;
    }

    /// <summary>Every platform identifier belongs to an achievement of the game's list; returns this config.</summary>
    public GameConfig CheckAchievements(AchievementCatalog known, string file = FileName)
    {
        foreach (var name in achievements.Keys)
        {
            if (known.ByName(name) is null)
            {
                throw new ContentException(file, name, "achievements", $"is not an achievement of {AchievementCatalog.FileName}");
            }
        }
        return this;
    }

    static void CheckAchievements(string file, Dictionary<string, string> ids)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, id) in ids)
        {
            if (string.IsNullOrWhiteSpace(id))
            {
                throw new ContentException(file, name, "achievements", "needs a platform identifier");
            }
            if (!seen.Add(id))
            {
                throw new ContentException(file, name, "achievements", $"has the identifier {id}, which another achievement already has");
            }
        }
    }

    static bool IsHex(string s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }
        return true;
    }

    public override string ToString() => "game configuration";

    static bool IsPassphrase(string s)
    {
        if (s.Length != HashLength)
        {
            return false;
        }
        foreach (var c in s)
        {
            if (c < '!' || c > '~')
            {
                return false;
            }
        }
        return true;
    }
}
