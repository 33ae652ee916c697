namespace PotatoFront.Content;

/// <summary>The translated languages and their tables, each table checked so every key finds its own translation.</summary>
public sealed class LanguageCatalog
{
    public const string Folder = "localisation";
    public const string FileName = "localisation/languages.json";

    /// <summary>The codes the code knows a font field for.</summary>
    public static readonly IReadOnlyList<string> Codes = ["bn", "ge", "ru"];

    public static readonly LanguageCatalog Empty = new([], []);

    LanguageCatalog(IReadOnlyList<LanguageRecord> records, IReadOnlyList<TranslationTable> tables)
    {
        Records = records;
        Tables = tables;
    }

    public IReadOnlyList<LanguageRecord> Records { get; }

    /// <summary>The table of <see cref="Records"/>[i] at index i.</summary>
    public IReadOnlyList<TranslationTable> Tables { get; }

    sealed record LanguagesFile(IReadOnlyList<LanguageRecord> languages);

    public static LanguageCatalog Load(string root)
    {
        var file = ContentFile.Load<LanguagesFile>(root, FileName);
        var tables = new List<TranslationTable>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in file.languages)
        {
            Check(record, seen);
            var relative = Folder + "/" + record.table;
            tables.Add(TranslationTable.Parse(relative, TableFile.Read(root, relative)));
        }
        return new LanguageCatalog(file.languages, tables);
    }

    static void Check(LanguageRecord record, HashSet<string> seen)
    {
        if (!Codes.Contains(record.code))
        {
            throw new ContentException(FileName, record.code, "code", $"is not one of {string.Join(", ", Codes)}");
        }
        if (!seen.Add(record.code)) throw new ContentException(FileName, record.code, "code", "appears twice");
        if (record.name.Trim().Length == 0) throw new ContentException(FileName, record.code, "name", "is empty");
        if (record.font.Trim().Length == 0) throw new ContentException(FileName, record.code, "font", "is empty");
        if (record.table.Length == 0 || record.table.IndexOfAny(['/', '\\']) >= 0 || record.table.StartsWith('.'))
        {
            throw new ContentException(FileName, record.code, "table", "must name a file in the localisation folder");
        }
    }

    public LanguageRecord? Record(string code)
    {
        foreach (var record in Records)
        {
            if (record.code == code) return record;
        }
        return null;
    }
}
