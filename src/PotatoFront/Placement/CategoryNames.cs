using PotatoFront.Localisation;

namespace PotatoFront.Placement;

/// <summary>
/// The words of the roster's category filters: the short name painted on a pill, and the full one a press shows.
/// </summary>
public static class CategoryNames
{
    [Phrase] const string AllShort = "All";
    [Phrase] const string Defence = "Defence";
    [Phrase] const string Passive = "Passive";
    [Phrase] const string Land = "Land";
    [Phrase] const string Naval = "Naval";
    [Phrase] const string Range = "Range";
    [Phrase] const string Damage = "Damage";
    [Phrase] const string Multi = "Multi";
    [Phrase] const string Rapid = "Rapid";
    [Phrase] const string Cheap = "Cheap";

    // A press names the category as the game's data does.
    [Phrase] const string Defensive = "Defensive";
    [Phrase] const string LongRange = "LongRange";
    [Phrase] const string HighDamage = "HighDamage";
    [Phrase] const string MultipleTarget = "MultipleTarget";
    [Phrase] const string HighFireRate = "HighFireRate";

    public static string Short(CategoryItem.TType kind) => kind switch
    {
        CategoryItem.TType.Defensive => Defence,
        CategoryItem.TType.Passive => Passive,
        CategoryItem.TType.Land => Land,
        CategoryItem.TType.Naval => Naval,
        CategoryItem.TType.LongRange => Range,
        CategoryItem.TType.HighDamage => Damage,
        CategoryItem.TType.MultipleTarget => Multi,
        CategoryItem.TType.HighFireRate => Rapid,
        CategoryItem.TType.Cheap => Cheap,
        _ => AllShort,
    };

    public static string Full(CategoryItem.TType kind) => kind switch
    {
        CategoryItem.TType.Defensive => Defensive,
        CategoryItem.TType.LongRange => LongRange,
        CategoryItem.TType.HighDamage => HighDamage,
        CategoryItem.TType.MultipleTarget => MultipleTarget,
        CategoryItem.TType.HighFireRate => HighFireRate,
        _ => Short(kind),
    };

    /// <summary>
    /// The pill's picture: its words are painted into it, so a translated scene asks for the picture in its language.
    /// </summary>
    public static string PillArt(CategoryItem.TType kind, string languageCode) =>
        languageCode == "en" ? "category/" + kind : "category/" + kind + "/" + languageCode;
}
