namespace PotatoFront.Persistence;

/// <summary>
/// The platform identifier of each achievement, by the game's internal name. A name without one is sent as it
/// stands, which is also how stores written before the identifiers existed name their unlocks.
/// </summary>
public sealed class AchievementIdentifiers
{
    private readonly Dictionary<string, string> byName;
    private readonly Dictionary<string, string> byId;

    public AchievementIdentifiers(IReadOnlyDictionary<string, string> byName)
    {
        this.byName = new Dictionary<string, string>(byName, StringComparer.Ordinal);
        byId = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, id) in byName) byId[id] = name;
    }

    public IReadOnlyDictionary<string, string> ByName => byName;

    public string Of(string name) => byName.TryGetValue(name, out var id) ? id : name;

    public string NameOf(string id) => byId.TryGetValue(id, out var name) ? name : id;
}
