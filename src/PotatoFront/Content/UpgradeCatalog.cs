namespace PotatoFront.Content;

/// <summary>The upgrade rows of content/upgrades.json, in panel row order.</summary>
public static class UpgradeCatalog
{
    public const string FileName = "upgrades.json";

    sealed record UpgradesFile(IReadOnlyList<Upgrade> upgrades);

    public static IReadOnlyList<Upgrade> Load(string root) => Check(ContentFile.Load<UpgradesFile>(root, FileName));

    public static IReadOnlyList<Upgrade> Parse(string text) => Check(ContentFile.Parse<UpgradesFile>(FileName, text));

    static IReadOnlyList<Upgrade> Check(UpgradesFile file)
    {
        if (file.upgrades.Count == 0)
        {
            throw new ContentException(FileName, null, "upgrades", "must list at least one upgrade row");
        }
        for (var i = 0; i < file.upgrades.Count; i++)
        {
            var row = file.upgrades[i];
            var entry = $"item {i + 1}";
            if (!float.IsFinite(row.modifier) || row.modifier <= 0)
            {
                throw new ContentException(FileName, entry, "modifier", $"must be a number above 0, not {row.modifier}");
            }
            if (!float.IsFinite(row.price) || row.price < 0)
            {
                throw new ContentException(FileName, entry, "price", $"must be a number of 0 or more, not {row.price}");
            }
            new EntryCheck(FileName, entry).Whole("price", row.price, 0, float.MaxValue);
        }
        return file.upgrades;
    }
}
