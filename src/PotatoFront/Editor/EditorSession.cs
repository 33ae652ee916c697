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

    public static EditorSession Of(Engine engine) => engine.Services.GetOrCreate<EditorSession>();

    /// <summary>The draft is not in the store as it stands: never saved, or changed since.</summary>
    public bool Unsaved => CustomMapStore.Of(Engine.Current).Find(draft.scene) is not { } stored
        || MapWriter.Write(stored.map) != MapWriter.Write(draft.ToMap());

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

    /// <summary>
    /// Starts on another map (a new one, or one of the store). It is one more undo step: a map left unsaved by a
    /// slip of New Map or Edit comes back with an undo, whole, under its own scene name.
    /// </summary>
    public void Open(MapDefinition map)
    {
        history.Record(draft.ToMap());
        draft.Load(map);
    }
}
