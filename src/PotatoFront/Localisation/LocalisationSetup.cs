using PotatoFront.Content;
using PotatoFront.Platform;
namespace PotatoFront.Localisation;

/// <summary>Gives a scene its loader, added last so the scene's labels all exist when it translates them.</summary>
public static class LocalisationSetup
{
    public const string ObjectName = "Localisation Loader";

    public static LocalisationLoader Create(LanguageCatalog catalog)
    {
        var loader = new GameObject(ObjectName).AddComponent<LocalisationLoader>();
        loader.Languages = Languages(catalog);
        loader.bnFont = FontOf(catalog, "bn");
        loader.ruFont = FontOf(catalog, "ru");
        loader.geoFont = FontOf(catalog, "ge");
        return loader;
    }

    /// <summary>The catalogue's records in the form the loader takes.</summary>
    public static Language[] Languages(LanguageCatalog catalog)
    {
        var languages = new Language[catalog.Records.Count];
        for (var i = 0; i < languages.Length; i++)
        {
            var record = catalog.Records[i];
            languages[i] = new Language { code = record.code, language = record.language, local = catalog.Tables[i].Text };
        }
        return languages;
    }

    static Font? FontOf(LanguageCatalog catalog, string code) =>
        catalog.Record(code) is { } record ? new Font(record.font) : null;
}
