using PotatoFront.Content;

namespace PotatoFront.Editor;

/// <summary>Undo and redo over whole maps: a map is small, so each step keeps the map as it stood before it.</summary>
public sealed class EditHistory
{
    /// <summary>More steps back than anyone takes; the oldest go first.</summary>
    public const int Depth = 200;

    readonly List<MapDefinition> undo = new();
    readonly List<MapDefinition> redo = new();

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>Before a change: the map as it stands now becomes the step an undo goes back to.</summary>
    public void Record(MapDefinition before)
    {
        undo.Add(before);
        if (undo.Count > Depth) undo.RemoveAt(0);
        redo.Clear();
    }

    public MapDefinition? Undo(MapDefinition current) => Step(undo, redo, current);

    public MapDefinition? Redo(MapDefinition current) => Step(redo, undo, current);

    public void Clear()
    {
        undo.Clear();
        redo.Clear();
    }

    static MapDefinition? Step(List<MapDefinition> from, List<MapDefinition> to, MapDefinition current)
    {
        if (from.Count == 0) return null;
        var map = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(current);
        return map;
    }
}
