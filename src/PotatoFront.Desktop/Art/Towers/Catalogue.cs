using PotatoFront.Content;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>The countryball records the painters read their flags from, loaded once on first use.</summary>
internal static class Catalogue
{
    private static Dictionary<string, CountryballRecord>? byRefer;

    public static CountryballRecord? Find(string refer)
    {
        byRefer ??= Load();
        return byRefer.GetValueOrDefault(refer);
    }

    private static Dictionary<string, CountryballRecord> Load()
    {
        var map = new Dictionary<string, CountryballRecord>(StringComparer.Ordinal);
        try
        {
            foreach (var record in CountryballCatalogue.Load(Path.Combine(AppContext.BaseDirectory, "content")))
            {
                map[record.refer] = record;
            }
        }
        catch (ContentException)
        {
            // Start-up has already reported the file; the painters fall back to plain balls.
        }

        return map;
    }
}
