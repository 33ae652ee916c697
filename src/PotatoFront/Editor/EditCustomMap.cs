using PotatoFront.CustomMaps;
using PotatoFront.Platform;

namespace PotatoFront.Editor;

/// <summary>A custom map card's Edit: the editor opens on that map, as it is stored.</summary>
public class EditCustomMap : Behaviour
{
    public string scene = "";
    public string editorScene = "";

    public void Edit()
    {
        if (CustomMapStore.Of(Engine.Current).Find(scene) is not { } stored) return;
        var session = EditorSession.Of(Engine.Current);
        // The map already open stays as it is when it is this one: its undo steps are still worth having.
        if (session.draft.scene != scene) session.Open(stored.map);
        SceneManager.LoadScene(editorScene);
    }
}
