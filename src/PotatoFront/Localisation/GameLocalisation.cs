using PotatoFront.Content;
using PotatoFront.Platform;
namespace PotatoFront.Localisation;

/// <summary>Authoring tools: the list of English labels a translator works from, and a count of unfinished sprites.</summary>
public static class GameLocalisation
{
    public const string FileName = "/Localisation.txt";
    public const string Placeholder = "translation goes here";

    /// <summary>Writes every label of the loaded scenes, each English text once, to the data folder's list.</summary>
    public static void TryTear()
    {
        var labels = EngineObject.FindObjectsOfType<Text>(includeInactive: true);
        var folder = Application.persistentDataPath;
        Debug.Log(labels.Length);
        Debug.Log("Writing on" + folder);
        var writer = new StringWriter();
        Write(writer, labels, new HashSet<string>(StringComparer.Ordinal));
        // The game's one write policy reports a failure and tries again later.
        if (!Engine.Current.Files.WriteText(folder + FileName, writer.ToString())) return;
        Debug.Log("done!" + folder);
    }

    /// <summary>
    /// Writes one entry per label text not written before: one-letter texts (a "+", an "x") are no words to
    /// translate.
    /// </summary>
    public static void Write(TextWriter writer, IReadOnlyList<Text> labels, HashSet<string> written)
    {
        foreach (var label in labels)
        {
            if (label.gameObject.isTemplate) continue;
            var text = label.text ?? "";
            if (text.Length <= 1 || !written.Add(text)) continue;
            WriteEntry(writer, text);
        }
    }

    /// <summary>The options of the dropdowns, which show in their captions once chosen.</summary>
    public static void WriteOptions(TextWriter writer, IReadOnlyList<Dropdown> dropdowns, HashSet<string> written)
    {
        foreach (var dropdown in dropdowns)
        {
            foreach (var option in dropdown.options)
            {
                if (option.text.Length > 1 && written.Add(option.text)) WriteEntry(writer, option.text);
            }
        }
    }

    static void WriteEntry(TextWriter writer, string text)
    {
        writer.Write("key: {" + text + "} value: {" + Placeholder + "} \n\n\n");
        writer.WriteLine();
    }

    public static void findmissers()
    {
        var missing = 0;
        foreach (var renderer in EngineObject.FindObjectsOfType<SpriteRenderer>(includeInactive: true))
        {
            if (renderer.sprite is null) missing++;
        }
        Debug.Log(missing);
    }

    /// <summary>
    /// Opens every scene of the build in turn and writes the labels its builder put up, then the texts the game
    /// writes as it runs and those of the content, each text once: the key list a translator starts from.
    /// </summary>
    public static void TearEveryScene(Engine engine, TextWriter writer, GameContent? content = null)
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < engine.Scenes.Count; i++)
        {
            engine.Boot(engine.Scenes.NameAt(i));
            Write(writer, EngineObject.FindObjectsOfType<Text>(includeInactive: true), written);
            WriteOptions(writer, EngineObject.FindObjectsOfType<Dropdown>(includeInactive: true), written);
        }
        foreach (var (text, _, _) in GameTexts.Phrases())
        {
            if (written.Add(text)) WriteEntry(writer, text);
        }
        if (content is not null)
        {
            foreach (var (text, _) in GameTexts.OfContent(content))
            {
                if (text.Length > 1 && written.Add(text)) WriteEntry(writer, text);
            }
        }
    }
}
