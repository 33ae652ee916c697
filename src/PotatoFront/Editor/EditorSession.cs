using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Platform;

namespace PotatoFront.Editor;

/// <summary>
/// The editor's work, kept by the engine across scenes: the map being drawn, its undo steps, the tool and the
/// cursor. A test play leaves the editor's scene and comes back to all of it as it was.
/// </summary>
public sealed class EditorSession
{
    public MapDraft draft = MapDraft.Blank(CustomMapFile.NewScene());
    public readonly EditHistory history = new();
    public EditorTool tool = EditorTool.Ground;
    public int cursorColumn = MapDefinition.Columns / 2;
    public int cursorRow = MapDefinition.Rows / 2;

    /// <summary>A test play is under way: leaving the match leads back to the editor rather than the main menu.</summary>
    public bool testing;

    /// <summary>The file's text as last saved; the draft differs from the store while its text differs from this.</summary>
    public string? savedText;

    public static EditorSession Of(Engine engine) => engine.Services.GetOrCreate<EditorSession>();

    public bool Unsaved => savedText != MapWriter.Write(draft.ToMap());

    /// <summary>A change to the draft, kept as one undo step.</summary>
    public bool Change(Func<MapDraft, bool> change)
    {
        var before = draft.ToMap();
        if (!change(draft)) return false;
        history.Record(before);
        return true;
    }

    public bool Undo() => Restore(history.Undo(draft.ToMap()));

    public bool Redo() => Restore(history.Redo(draft.ToMap()));

    bool Restore(MapDefinition? map)
    {
        if (map is null) return false;
        draft.Load(map);
        return true;
    }

    /// <summary>Starts on another map (a new one, or one of the store), with no undo steps into the last.</summary>
    public void Open(MapDraft map, string? saved)
    {
        draft = map;
        savedText = saved;
        history.Clear();
    }
}
