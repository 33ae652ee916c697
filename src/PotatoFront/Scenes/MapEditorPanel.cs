using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Editor;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The map editor's panel: the tools, the map's name and settings, the test play's mode, and the actions.</summary>
public static class MapEditorPanel
{
    public static readonly ImmutableArray<string> Tools = ["Ground", "Pond", "Tree", "Boulder", "Land Tile", "Naval Tile", "Route"];

    /// <summary>The ground styles by their order in the content's list of themes.</summary>
    public static readonly ImmutableArray<string> Styles = ["Meadow", "Desert", "Autumn", "Snow", "Volcanic", "Industry"];

    const float Width = MapEditorScene.PanelWidth;
    const float Half = (Width - 20) / 2;
    const float Third = (Width - 40) / 3;

    public static void Build(Transform root, MapEditor editor)
    {
        var panel = Panel(root, "Editor Panel", new Vector2(1, 1), new Vector2(-40, -140), new Vector2(Width + 40, 900),
            UiFactory.PanelColor).transform;
        ((RectTransform)panel).pivot = new Vector2(1, 1);
        var inner = Rect(panel, "Inner", new Vector2(0, 1), new Vector2(20, -12), new Vector2(Width, 876));
        inner.pivot = new Vector2(0, 1);
        editor.panel = inner;
        ToolButtons(inner, editor);
        Settings(inner, editor);
        Starting(inner, editor);
        TestModes(inner);
        Actions(inner, editor);
    }

    static void ToolButtons(Transform panel, MapEditor editor)
    {
        Heading(panel, "Tools Heading", "Tools", 0);
        var marks = new Image[Tools.Length];
        for (var i = 0; i < Tools.Length; i++)
        {
            var (column, row) = (i % 2, i / 2);
            var button = UiFactory.Button(panel, Tools[i] + " Tool", Tools[i]);
            Place(button, new Vector2(0, 1), new Vector2(column * (Half + 20), -46 - row * 60), new Vector2(Half, 54));
            button.rectTransform().pivot = new Vector2(0, 1);
            ((Image)button.targetGraphic!).color = new Color(0.2f, 0.27f, 0.37f);
            var caption = OneLine(button.GetComponentInChildren<Text>(includeInactive: true)!, 14);
            caption.fontSize = 26;
            caption.rectTransform.Stretch(left: 68, right: 58);
            caption.alignment = TextAnchor.MiddleLeft;
            Icon(button.transform, "Icon", ToolIcon(i), new Vector2(0, 0.5f), new Vector2(14, 0), 44).color = Color.white;
            Label(button.transform, "Key", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22,
                new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(30, 40), colour: MenuScreen.Subtle);
            var mark = Icon(button.transform, "Chosen", "editor/frame", new Vector2(0.5f, 0.5f), Vector2.Zero, 10);
            mark.preserveAspect = false;
            mark.rectTransform.Stretch(left: -4, bottom: -4, right: -4, top: -4);
            mark.color = Gold;
            marks[i] = mark;
            var tool = i;
            button.onClick.AddListener(() => editor.PickTool(tool));
        }
        editor.toolMarks = marks;
    }

    /// <summary>Each tool shows the cell it paints, in the meadow's colours.</summary>
    static string ToolIcon(int tool) => (EditorTool)tool switch
    {
        EditorTool.Water => "editor/water/meadow",
        EditorTool.Tree => "editor/tree/meadow",
        EditorTool.Rock => "editor/rock/meadow",
        EditorTool.LandTile => "tile/land",
        EditorTool.NavalTile => "tile/water",
        EditorTool.Route => "match/marker",
        _ => "editor/ground/meadow",
    };

    static void Settings(Transform panel, MapEditor editor)
    {
        Heading(panel, "Name Heading", "Name", -292);
        // Room for more than a map may have: the live check says when the name runs too long.
        var name = UiFactory.InputField(panel, "Name Field", "Name of the map", characterLimit: MapRules.MaxNameLength + 16);
        Place(name, new Vector2(0, 1), new Vector2(0, -334), new Vector2(Width, 56));
        name.rectTransform().pivot = new Vector2(0, 1);
        editor.nameField = name;
        Heading(panel, "Style Heading", "Ground", -404, Half);
        editor.themeDropdown = Choice(panel, "Style Dropdown", Styles, 0, -446, -90);
        Heading(panel, "Difficulty Heading", "Difficulty", -404, Half, Half + 20);
        editor.difficultyDropdown = Choice(panel, "Difficulty Dropdown", MapSelectionDifficulty.Options[..MapDefinition.Difficulties.Length], Half + 20, -446, -90);
    }

    /// <summary>A dropdown of half the panel's width; its arrow points the way its list opens.</summary>
    static Dropdown Choice(Transform panel, string name, IEnumerable<string> options, float x, float y, float arrow)
    {
        var dropdown = UiFactory.Dropdown(panel, name, options);
        Place(dropdown, new Vector2(0, 1), new Vector2(x, y), new Vector2(Half, 56));
        MatchHudSelection.PointArrow(dropdown, arrow);
        dropdown.rectTransform().pivot = new Vector2(0, 1);
        OneLine(dropdown.captionText!, 14);
        return dropdown;
    }

    static void Starting(Transform panel, MapEditor editor)
    {
        editor.potatoText = Stepper(panel, "Potatoes", 0, editor.StepPotato);
        editor.oilText = Stepper(panel, "Oil", 1, editor.StepOil);
        editor.healthText = Stepper(panel, "Health", 2, editor.StepHealth);
    }

    /// <summary>A starting amount: its heading, the amount, and a button either side to lower or raise it.</summary>
    static Text Stepper(Transform panel, string name, int column, Action<int> step)
    {
        var x = column * (Third + 20);
        Heading(panel, name + " Heading", name, -516, Third, x);
        var box = Panel(panel, name + " Stepper", new Vector2(0, 1), new Vector2(x, -558), new Vector2(Third, 56), new Color(0.2f, 0.27f, 0.37f));
        box.rectTransform.pivot = new Vector2(0, 1);
        var value = OneLine(Label(box.transform, "Value", "0", 28, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Third - 100, 50), bold: true), 14);
        StepButton(box.transform, "Less", "−", 0, () => step(-1));
        StepButton(box.transform, "More", "+", 1, () => step(1));
        return value;
    }

    static void StepButton(Transform box, string name, string sign, float side, Action press)
    {
        var button = UiFactory.Button(box, name, sign);
        Place(button, new Vector2(side, 0.5f), new Vector2(side == 0 ? 4 : -4, 0), new Vector2(46, 48));
        button.rectTransform().pivot = new Vector2(side, 0.5f);
        button.GetComponentInChildren<Text>(includeInactive: true)!.fontStyle = FontStyle.Bold;
        button.onClick.AddListener(press);
    }

    /// <summary>How the test play is played: the map selection's own two choices, kept in the same preferences.</summary>
    static void TestModes(Transform panel)
    {
        Heading(panel, "Mode Heading", "Game Mode", -628, Half);
        Choice(panel, GameModeSelection.DropdownName, MapSelectionModes.Modes, 0, -670, 90);
        Heading(panel, "Direction Heading", "Rockets Fly", -628, Half, Half + 20);
        var reverse = Choice(panel, MapSelectionModes.ReverseName, MapSelectionModes.Directions, Half + 20, -670, 90);
        panel.gameObject.AddComponent<GameModeSelection>();
        panel.gameObject.AddComponent<ReverseModeManager>().dropdown = reverse;
    }

    static void Actions(Transform panel, MapEditor editor)
    {
        var grey = new Color(0.3f, 0.38f, 0.5f);
        editor.undoButton = Action(panel, "Undo", 0, -744, grey, editor.Undo);
        editor.redoButton = Action(panel, "Redo", 1, -744, grey, editor.Redo);
        Action(panel, "New Map", 2, -744, grey, editor.NewMap);
        Action(panel, "Test Play", 0, -812, new Color(0.26f, 0.63f, 0.28f), editor.TestPlay);
        Action(panel, "Save Map", 1, -812, new Color(0.2f, 0.47f, 0.86f), editor.Save);
        Action(panel, "Export", 2, -812, new Color(0.55f, 0.36f, 0.78f), editor.Export);
    }

    static Button Action(Transform panel, string caption, int column, float y, Color colour, Action press)
    {
        var button = UiFactory.Button(panel, caption + " Button", caption);
        Place(button, new Vector2(0, 1), new Vector2(column * (Third + 20), y), new Vector2(Third, 60));
        button.rectTransform().pivot = new Vector2(0, 1);
        ((Image)button.targetGraphic!).color = colour;
        var label = OneLine(button.GetComponentInChildren<Text>(includeInactive: true)!, 14);
        label.fontStyle = FontStyle.Bold;
        label.fontSize = 28;
        label.rectTransform.Stretch(left: 10, right: 10);
        button.onClick.AddListener(press);
        return button;
    }

    static void Heading(Transform panel, string name, string text, float y, float width = Width, float x = 0)
    {
        var label = OneLine(Label(panel, name, text, 28, new Vector2(0, 1), new Vector2(x, y), new Vector2(width, 40),
            TextAnchor.MiddleLeft, Gold, bold: true), 14);
        label.rectTransform.pivot = new Vector2(0, 1);
    }

    static RectTransform rectTransform(this Component widget) => (RectTransform)widget.transform;
}
