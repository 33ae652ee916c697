using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The map selection: one card per map with its picture, its start and the player's records.</summary>
public static class LevelSelectorScene
{
    public const string Name = "Level Selector";

    const float CardWidth = 420;
    const float CardGap = 36;

    public static void Build(IReadOnlyList<MapDefinition> maps)
    {
        MatchScene.Camera();
        new GameObject("Menu").AddComponent<TimscaleReset>();
        MenuMusic.Add(MenuMusic.MenuClip);
        MenuTheme.Dress();
        var root = UiFactory.Canvas("Canvas").transform;
        var back = root.gameObject.AddComponent<BackToMainMenu>();
        var title = Label(root, "Title", MapSelectionView.ShippedTitle, 84, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1200, 120),
            colour: Gold, bold: true);
        // One full-size holder per difficulty, so a card keeps its place whichever difficulty shows it.
        var shipped = Rect(root, "Game Maps", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        shipped.Stretch();
        var selections = new Transform[MapSelectionDifficulty.Selections.Length];
        for (var i = 0; i < selections.Length; i++)
        {
            selections[i] = Rect(shipped, MapSelectionDifficulty.Selections[i], new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            ((RectTransform)selections[i]).Stretch();
        }
        var cards = new List<(Image card, AltSceneChange start, Image play, string name)>();
        for (var i = 0; i < maps.Count; i++)
        {
            cards.Add(Card(selections[maps[i].difficulty], maps[i], Vector2.Zero));
        }
        var shippedCount = cards.Count;
        // On a canvas above the mode choices, which would otherwise draw over the questions.
        var prompts = UiFactory.Canvas("Prompt Canvas", MapSelectionModes.CanvasOrder + 1).transform;
        var custom = LevelSelectorCustom.Build(root, prompts, cards, (holder, map, picture) => Card(holder, map, Vector2.Zero, picture));
        // Top left, as on every menu screen: the bottom row holds the three choices.
        MenuScreen.BackButton(root, back);
        SharedMapsButton(root);
        MapSelectionModes.Build();
        var row = MapSelectionDifficulty.Build(selections);
        row.cards = cards.Take(shippedCount).Select(c => c.card.rectTransform).ToArray();
        row.difficulties = maps.Select(m => m.difficulty).ToArray();
        (row.step, row.y, row.cardWidth) = (CardWidth + CardGap, -10, CardWidth);
        row.Show(MapCardRow.All);
        var mine = custom.GetComponent<MapCardRow>()!;
        (mine.step, mine.y, mine.cardWidth) = (row.step, row.y, row.cardWidth);
        mine.Show(MapCardRow.All);
        EvenRow(root, cards, "Name");
        EvenRow(root, cards, "Difficulty/Text");
        var prompt = LevelSelectorSave.Prompt(prompts);
        var view = root.gameObject.AddComponent<MapSelectionView>();
        (view.shipped, view.custom, view.title) = ([shipped.gameObject, row.transform.parent!.gameObject], custom, title);
        LevelSelectorCustom.Controls(root, prompts, view, custom);
        foreach (var (card, start, play, name) in cards)
        {
            LevelSelectorSave.Card(card, start, play, name, prompt);
        }
        ToastPanel.CreateAtFoot(root);
    }

    /// <param name="pictureName">The name the map's picture goes by, when it is not its scene's (a player's map).</param>
    static (Image card, AltSceneChange start, Image play, string name) Card(Transform root, MapDefinition map, Vector2 position,
        string? pictureName = null)
    {
        var card = Panel(root, map.scene, new Vector2(0.5f, 0.5f), position, new Vector2(CardWidth, 600), UiFactory.PanelColor);
        var start = card.gameObject.AddComponent<AltSceneChange>();
        start.sceneToLoad = map.scene;
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;

        var t = card.transform;
        OneLine(Label(t, "Name", map.name, 40, new Vector2(0.5f, 1), new Vector2(0, -252), new Vector2(380, 56), bold: true), 24);
        var records = new Color(0.78f, 0.82f, 0.88f);
        Label(t, "Best Wave", "", 26, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(380, 36), colour: records);
        Label(t, "Best Kills", "", 26, new Vector2(0.5f, 0), new Vector2(0, 116), new Vector2(380, 36), colour: records);
        Label(t, "Time Played", "", 26, new Vector2(0.5f, 0), new Vector2(0, 82), new Vector2(380, 36), colour: records);

        var preview = new GameObject("Preview", ui: true);
        preview.transform.SetParent(t, false);
        var picture = preview.AddComponent<Image>();
        picture.sprite = Sprite.Create($"map/{pictureName ?? map.scene}/preview", 3.6f, 2f);
        picture.raycastTarget = false;
        Place(picture, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(380, 211));
        Badge(t, map.difficulty);
        Label(t, "Start", $"{map.potato} potatoes · {map.oil} oil\n{map.health} health", 26,
            new Vector2(0.5f, 1), new Vector2(0, -304), new Vector2(390, 72), colour: Gold);
        var play = Panel(t, "Play", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(300, 56), new Color(0.26f, 0.63f, 0.28f));
        play.raycastTarget = false;
        // The caption follows the button as it narrows beside Continue, clear of its rounded ends.
        OneLine(Label(play.transform, "Text", "Play", 32, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 50), bold: true), 16)
            .rectTransform.Stretch(left: 12, bottom: 3, right: 12, top: 3);
        return (card, start, play, map.name);
    }

    /// <summary>Top right, across the window from Back, under the switch to the player's own maps: the maps other players share.</summary>
    static void SharedMapsButton(Transform root)
    {
        var door = root.gameObject.AddComponent<Online.SharedMapsDoor>();
        door.scene = SharedMapsScene.Name;
        SharedMapsPanels.Button(root, "Shared Maps", "Shared Maps", new Vector2(1, 1), new Vector2(-40, -136), new Vector2(300, 70),
            new Color(0.86f, 0.55f, 0.13f), door, nameof(Online.SharedMapsDoor.Go));
    }

    /// <summary>One size for a label of every card: the row reads as one, whichever name is the longest.</summary>
    static void EvenRow(Transform root, List<(Image card, AltSceneChange start, Image play, string name)> cards, string path)
    {
        var sizes = Rect(root, path + " Sizes", Vector2.Zero, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<EvenTextSizes>();
        foreach (var card in cards) sizes.labels.Add(card.card.transform.Find(path)!.GetComponent<Text>()!);
    }

    static readonly Color[] BadgeColours =
        [new(0.26f, 0.63f, 0.28f), new(0.85f, 0.62f, 0.12f), new(0.86f, 0.4f, 0.16f), new(0.75f, 0.16f, 0.2f)];

    /// <summary>The map's difficulty on its card, over the picture's corner, so the full row says which is which.</summary>
    static void Badge(Transform card, int difficulty)
    {
        // Wide enough for the longest translation ("ექსტრემალური") at the size the others are drawn at.
        var badge = Panel(card, "Difficulty", new Vector2(0, 1), new Vector2(30, -30), new Vector2(210, 42), BadgeColours[difficulty]);
        badge.raycastTarget = false;
        OneLine(Label(badge.transform, "Text", MapSelectionDifficulty.Options[difficulty], 24, new Vector2(0.5f, 0.5f),
            Vector2.Zero, new Vector2(190, 38), bold: true));
        Pips(card, difficulty);
    }

    /// <summary>Beside the badge, one filled pip per step of difficulty out of four: the colours alone ran together for some eyes.</summary>
    static void Pips(Transform card, int difficulty)
    {
        const float Pip = 18, Gap = 6;
        var count = BadgeColours.Length;
        var row = Panel(card, "Difficulty Pips", new Vector2(0, 1), new Vector2(248, -30), new Vector2(count * (Pip + Gap) + Gap + 8, 42),
            new Color(0.08f, 0.1f, 0.14f, 0.8f));
        row.raycastTarget = false;
        for (var i = 0; i < count; i++)
        {
            var pip = Icon(row.transform, "Pip " + (i + 1), "ui/circle", new Vector2(0, 0.5f), new Vector2(Gap + 4 + i * (Pip + Gap), 0), Pip);
            pip.color = i <= difficulty ? Color.white : new Color(1, 1, 1, 0.22f);
        }
    }
}
