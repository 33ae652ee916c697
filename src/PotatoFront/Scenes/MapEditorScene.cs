using System.Numerics;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Editor;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Saving;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The map editor: the grid of the match's size with its rim, the live check under it, and the panel of tools and
/// settings beside it. Its test play is a normal match of the map being drawn, which leads back here.
/// </summary>
public static class MapEditorScene
{
    public const string Name = "Editor Menu";
    /// <summary>A map scene, as every match's name says it is.</summary>
    public const string TestName = "Editor Test Map";

    [Phrase]
    public const string Keys =
        "Arrows move · Space or click paints · Delete or right-click erases · 1–7 tools · Tab panel · Ctrl+Z/Y undo/redo · Ctrl+S save · F5 test";

    public const float Cell = 62;
    public const float PanelWidth = 540;
    const float CheckHeight = 170;

    public static void Build(GameContent content)
    {
        EditorSession.Of(Engine.Current).testing = false;
        var root = MenuScreen.Build("Map Editor");
        // Its panel fills the reference height.
        root.GetComponent<Canvas>()!.room = Canvas.FullRoom;
        // Beside the Back button rather than over the middle, where the grid comes up close under it.
        var title = (RectTransform)root.Find("Title")!;
        title.SetAnchored(new Vector2(0, 1), new Vector2(310, -24), new Vector2(800, 96), new Vector2(0, 1));
        var titleText = title.GetComponent<Text>()!;
        (titleText.fontSize, titleText.alignment) = (64, TextAnchor.MiddleLeft);
        var board = Rect(root, "Board", new Vector2(0, 1), new Vector2(40, -140),
            new Vector2(EditorGrid.Width * Cell, EditorGrid.Height * Cell + 16 + CheckHeight));
        board.pivot = new Vector2(0, 1);
        var grid = EditorGrid.Create(board, Cell);
        var editor = root.gameObject.AddComponent<MapEditor>();
        editor.grid = grid;
        editor.testScene = TestName;
        editor.saved = scene => CustomMapScenes.Add(Engine.Current, scene, content);
        Check(board, editor);
        MapEditorPanel.Build(root, editor);
        var layout = root.gameObject.AddComponent<EditorLayout>();
        (layout.board, layout.boardSize, layout.panelWidth) = (board, board.sizeDelta, PanelWidth);
        ToastPanel.CreateAtFoot(root);
    }

    /// <summary>Under the grid: what is wrong with the map, in words, whether it is saved, and the keys.</summary>
    static void Check(Transform board, MapEditor editor)
    {
        var box = Panel(board, "Check", new Vector2(0, 1), new Vector2(0, -(EditorGrid.Height * Cell + 16)),
            new Vector2(EditorGrid.Width * Cell, CheckHeight), UiFactory.PanelColor);
        box.rectTransform.pivot = new Vector2(0, 1);
        var width = EditorGrid.Width * Cell;
        editor.problemsText = TwoLines(Label(box.transform, "Problems", "", 28, new Vector2(0, 1), new Vector2(24, -14),
            new Vector2(width - 260, 110), TextAnchor.UpperLeft, new Color(1f, 0.78f, 0.74f)), 16);
        editor.problemsText.rectTransform.pivot = new Vector2(0, 1);
        editor.savedText = OneLine(Label(box.transform, "Saved", "", 26, new Vector2(1, 1), new Vector2(-24, -14),
            new Vector2(210, 40), TextAnchor.UpperRight, Gold, bold: true), 14);
        editor.savedText.rectTransform.pivot = new Vector2(1, 1);
        var keys = OneLine(Label(box.transform, "Keys", Keys, 22, new Vector2(0, 0), new Vector2(24, 10),
            new Vector2(width - 48, 34), TextAnchor.MiddleLeft, MenuScreen.Subtle), 12);
        keys.rectTransform.pivot = Vector2.Zero;
    }

    /// <summary>A test play of the editor's map: a normal match of it, or back to the editor if it cannot be played.</summary>
    public static void BuildTest(GameContent content)
    {
        var session = EditorSession.Of(Engine.Current);
        var map = session.draft.ToMap();
        if (MapRules.Problems(map).Count > 0)
        {
            SceneManager.LoadScene(Name);
            return;
        }
        session.testing = true;
        MatchScene.Build(MapPictures.Of(Engine.Current).Add(map), content);
        EngineObject.FindObjectOfType<MatchAutosave>()!.keepsNoSave = true;
    }

    /// <summary>
    /// On the way to the main menu from a test play: the editor instead, as the player left it. True when the
    /// main menu should not be built.
    /// </summary>
    public static bool ReturnFromTest()
    {
        var session = EditorSession.Of(Engine.Current);
        if (!session.testing) return false;
        session.testing = false;
        SceneManager.LoadScene(Name);
        return true;
    }
}
