using System.Numerics;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Editor;
using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The map selection's view of the player's own maps: a card each, as the game's maps have, with its picture, its
/// start, its records, Play, Continue and Edit; and the import of a map file.
/// </summary>
public static class LevelSelectorCustom
{
    public const string HolderName = "Your Maps";
    public const string ImportName = "Import Map";

    [Phrase] public const string None = "No maps of your own yet: make one in the Map Editor.";

    static readonly Color EditColour = new(0.55f, 0.36f, 0.78f);
    static readonly Color DeleteColour = new(0.75f, 0.2f, 0.2f);

    /// <summary>The player's maps in a holder of their own, hidden until the view is chosen; their cards are added to <paramref name="cards"/>.</summary>
    public static GameObject Build(Transform root, Transform prompts, List<(Image card, AltSceneChange start, Image play, string name)> cards,
        Func<Transform, MapDefinition, string, (Image, AltSceneChange, Image, string)> card)
    {
        var holder = Rect(root, HolderName, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var stored = CustomMapStore.Of(Engine.Current).Maps;
        var pictures = MapPictures.Of(Engine.Current);
        var mine = new List<RectTransform>();
        var deletion = DeletePrompt(prompts);
        foreach (var map in stored)
        {
            var made = card(holder, map.map, pictures.Add(map.map).scene);
            cards.Add(made);
            mine.Add(made.Item1.rectTransform);
            EditButton(made.Item1.transform, map.scene);
            var delete = CornerButton(made.Item1.transform, "Delete Map", new Vector2(-30, -138), DeleteColour);
            var (scene, name) = (map.scene, map.map.name);
            delete.onClick.AddListener(() => deletion.Ask(scene, name));
        }
        if (stored.Count == 0)
        {
            TwoLines(Label(holder, "None", None, 40, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1500, 160),
                colour: MenuScreen.Subtle), 20);
        }
        var row = holder.gameObject.AddComponent<MapCardRow>();
        row.cards = [.. mine];
        row.difficulties = [.. stored.Select(m => m.map.difficulty)];
        return holder.gameObject;
    }

    /// <summary>To the right of a card's Play, which narrows beside Continue as on the game's maps.</summary>
    static void EditButton(Transform card, string scene)
    {
        var button = CornerButton(card, "Edit", new Vector2(-30, -84), EditColour);
        var edit = card.gameObject.AddComponent<EditCustomMap>();
        (edit.scene, edit.editorScene) = (scene, MapEditorScene.Name);
        button.onClick.AddListener(edit, nameof(EditCustomMap.Edit));
    }

    /// <summary>A small button over the right of a card's picture, under the row of the difficulty badge, which runs long in translation.</summary>
    static Button CornerButton(Transform card, string caption, Vector2 position, Color colour)
    {
        var button = UiFactory.Button(card, caption, caption);
        Place(button, new Vector2(1, 1), position, new Vector2(170, 44));
        ((Image)button.targetGraphic!).color = colour;
        Clear(button, 26);
        return button;
    }

    static MapDeletePrompt DeletePrompt(Transform root)
    {
        var veil = Veil(root, "Delete Question");
        var prompt = veil.gameObject.AddComponent<MapDeletePrompt>();
        prompt.reloadScene = LevelSelectorScene.Name;
        var (card, _) = QuestionCard(veil.transform, new Vector2(900, 420), "Delete This Map?");
        prompt.message = TwoLines(Label(card, "Message", "", 32, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(800, 110),
            colour: Color.white), 16);
        Clear(TextButton(card, "Delete", "Delete Map", new Vector2(-190, -130), DeleteColour, prompt, nameof(MapDeletePrompt.Delete), 340), 34);
        Clear(TextButton(card, "Cancel", "Cancel", new Vector2(190, -130), MenuScreen.BackColour, prompt, nameof(MapDeletePrompt.Cancel), 340), 34);
        prompt.veil = veil.gameObject;
        veil.gameObject.SetActive(false);
        return prompt;
    }

    /// <summary>The view's switch, top right, and the import with its question and its message box.</summary>
    public static void Controls(Transform root, Transform prompts, MapSelectionView view, GameObject holder)
    {
        var toggle = MenuScreen.IconButton(root, "View Button", MapSelectionView.ShowCustom, "menu/icon-editor", new Vector2(1, 1),
            new Vector2(-40, -40), new Vector2(300, 84), new Color(0.36f, 0.55f, 0.25f));
        toggle.onClick.AddListener(view, nameof(MapSelectionView.Toggle));
        view.caption = toggle.GetComponentInChildren<Text>(includeInactive: true);
        var prompt = ImportPrompt(prompts);
        var import = MenuScreen.IconButton(holder.transform, ImportName, "Import Map", "menu/icon-scroll", new Vector2(0.5f, 0),
            new Vector2(0, 88), new Vector2(420, 76), new Color(0.2f, 0.47f, 0.86f), 30);
        import.onClick.AddListener(prompt, nameof(MapImportPrompt.Open));
    }

    /// <summary>A bold caption on one line, clear of its button's rounded ends: translations run longer.</summary>
    static void Clear(Button button, int size)
    {
        var caption = OneLine(button.GetComponentInChildren<Text>(includeInactive: true)!, 14);
        (caption.fontStyle, caption.fontSize) = (FontStyle.Bold, size);
        caption.resizeTextMaxSize = size;
        caption.rectTransform.Stretch(left: 16, right: 16);
    }

    static MapImportPrompt ImportPrompt(Transform root)
    {
        var keeper = Rect(root, "Map Import", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).gameObject.AddComponent<MapImportPrompt>();
        keeper.reloadScene = LevelSelectorScene.Name;
        keeper.imported = scene => CustomMapScenes.Add(Engine.Current, scene, GameContent.Of(Engine.Current));
        var veil = Veil(root, "Import Question");
        var (card, _) = QuestionCard(veil.transform, new Vector2(1100, 460), "Import a Map");
        Label(card, "Ask", "The path of a map file:", 30, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(1000, 44),
            TextAnchor.MiddleLeft, Color.white);
        var path = UiFactory.InputField(card, "Path", "Path of the map file", characterLimit: 1024);
        Place(path, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(1000, 68));
        keeper.path = path;
        Clear(TextButton(card, "Import", "Import Map", new Vector2(-190, -150), new Color(0.26f, 0.63f, 0.28f), keeper,
            nameof(MapImportPrompt.Import), 340), 40);
        Clear(TextButton(card, "Cancel", "Cancel", new Vector2(190, -150), MenuScreen.BackColour, keeper, nameof(MapImportPrompt.Cancel), 340), 40);
        keeper.question = veil.gameObject;
        veil.gameObject.SetActive(false);

        var box = Veil(root, "Import Failure");
        var (failure, _) = QuestionCard(box.transform, new Vector2(1200, 520), "This File Cannot Be Imported");
        keeper.failureText = TwoLines(Label(failure, "Message", "", 30, new Vector2(0.5f, 1), new Vector2(0, -140),
            new Vector2(1100, 230), TextAnchor.UpperLeft, Color.white), 16);
        TextButton(failure, "OK", "OK", new Vector2(0, -180), new Color(0.2f, 0.47f, 0.86f), keeper, nameof(MapImportPrompt.CloseFailure), 300);
        keeper.failure = box.gameObject;
        box.gameObject.SetActive(false);
        return keeper;
    }
}
