using PotatoFront.Platform;

namespace PotatoFront.Content;

/// <summary>
/// A translated language as its file lists it: code, the device language that picks it on a first start, its name in
/// its own script, the font families its labels use (first installed wins) and its table file.
/// </summary>
public sealed record LanguageRecord(string code, SystemLanguage language, string name, string font, string table);
