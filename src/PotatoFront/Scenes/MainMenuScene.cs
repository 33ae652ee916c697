using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The main menu over a map with rockets flying by: play, the other modes and screens, the settings, the links, the
/// terms and quit, with the player's level and coins in the top corners.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "Main Menu";
    public const string StoryScene = "StoryMode Menu";
    public const string ShopScene = "Shop Menu";
    public const string AchievementsScene = "Achievements Menu";
    public const string CloudScene = "Cloud Account Menu";

    [Phrase] public const string StoryShut = "Story mode opens at level 10. Play matches to earn XP and level up.";

    static readonly Color ShadeColour = new(0.02f, 0.04f, 0.08f);

    const float EntryWidth = 380;
    const float EntryHeight = 88;
    const float EntryGap = 24;

    public static void Build(MapDefinition backdrop, RocketCatalog rockets, LinkSettings links)
    {
        MatchScene.Camera();
        // The map hides the camera's background, so the theme's two colours show as a shade and a pattern over it.
        Camera.main!.backgroundColor = ShadeColour;
        MatchScene.Ground(backdrop, new GameObject("Backdrop").transform);
        MenuTheme.Dress();
        var menu = new GameObject("Menu");
        var main = menu.AddComponent<MainMenu>();
        var terms = menu.AddComponent<termsShower>();
        menu.AddComponent<TimscaleReset>();
        menu.AddComponent<Fullscreen>();
        MenuMusic.Add(MenuMusic.MenuClip);
        Parade(menu, backdrop, rockets);

        var canvas = UiFactory.Canvas("Canvas");
        // Its rows of buttons over the footer fill the reference height.
        canvas.room = Canvas.FullRoom;
        var root = canvas.transform;
        root.gameObject.AddComponent<CanvasCamSetter>();
        Vignette(root);
        Veil(root, "Shade").gameObject.AddComponent<CameraShade>();
        Title(root);
        Entries(root, main);
        MainMenuCorners.Build(root, links, terms);
        MainMenuLevel.Build();
        ToastPanel.CreateAtHead(root);
    }

    static void Title(Transform root)
    {
        Label(root, "Title Shadow", "POTATO FRONT", 130, new Vector2(0.5f, 0.5f), new Vector2(6, 304), new Vector2(1600, 170),
            colour: new Color(0, 0, 0, 0.45f), bold: true);
        Label(root, "Title", "POTATO FRONT", 130, new Vector2(0.5f, 0.5f), new Vector2(0, 310), new Vector2(1600, 170),
            colour: Gold, bold: true);
        Label(root, "Tagline", "Hold the line. Forty-five waves of rockets are on their way.", 38,
            new Vector2(0.5f, 0.5f), new Vector2(0, 214), new Vector2(1400, 56), colour: Color.white);
    }

    /// <summary>Play on top, the modes and screens in rows of three, settings and quit below.</summary>
    static void Entries(Transform root, MainMenu main)
    {
        var card = Panel(root, "Buttons", new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(1260, 620),
            UiFactory.PanelColor).transform;
        var play = MenuScreen.IconButton(card, "Play Button", "Play", "menu/icon-play", new Vector2(0.5f, 1), new Vector2(0, -28),
            new Vector2(EntryWidth * 2 + EntryGap, 104), new Color(0.26f, 0.63f, 0.28f), 46);
        play.onClick.AddListener(main, nameof(MainMenu.PlayGame));

        var story = Entry(card, main, 0, 0, "Story Button", "Story", "menu/icon-story", new Color(0.55f, 0.36f, 0.78f), StoryScene);
        // Story mode opens at level 10; below it the entry is shut and says so, and a press on it says how to open it.
        story.gameObject.AddComponent<AltSceneChange>().sceneToLoad = StoryScene;
        story.gameObject.AddComponent<ShutButtonReason>().reason = StoryShut;
        Entry(card, main, 1, 0, "Shop Button", "Shop", "menu/icon-shop", new Color(0.9f, 0.52f, 0.16f), ShopScene);
        Entry(card, main, 2, 0, "Achievements Button", "Achievements", "menu/icon-trophy", new Color(0.78f, 0.6f, 0.12f),
            AchievementsScene);
        Entry(card, main, 0, 1, "Encyclopedia Button", "Countryballs", "menu/icon-book", new Color(0.1f, 0.6f, 0.6f),
            EncyclopediaScene.Name);
        Entry(card, main, 1, 1, "Rockets Button", "Rockets", "menu/icon-rocket", new Color(0.8f, 0.3f, 0.27f), RocketInfoScene.Name);
        Entry(card, main, 2, 1, "Cloud Button", "Cloud Account", "menu/icon-cloud", new Color(0.2f, 0.47f, 0.86f), CloudScene);
        Entry(card, main, 2, 2, "Map Editor Button", "Map Editor", "menu/icon-editor", new Color(0.36f, 0.55f, 0.25f), MapEditorScene.Name);

        Entry(card, main, 0, 2, "Replays Button", "Replays", "menu/icon-replay", new Color(0.36f, 0.42f, 0.78f), ReplaysScene.Name);
        Entry(card, main, 1, 2, "Daily Button", "Daily Challenge", "menu/icon-calendar", new Color(0.85f, 0.33f, 0.55f),
            DailyChallengeScene.Name);

        var y = RowY(3);
        var settings = MenuScreen.IconButton(card, "Settings Button", "Settings", "menu/icon-gear", new Vector2(0.5f, 1),
            new Vector2(-(EntryWidth + EntryGap) / 2, y), new Vector2(EntryWidth, EntryHeight), new Color(0.3f, 0.38f, 0.5f));
        settings.onClick.AddListener(main, nameof(MainMenu.OpenMenu), SettingsScene.Name);
        var quit = MenuScreen.IconButton(card, "Quit Button", "Quit", "menu/icon-quit", new Vector2(0.5f, 1),
            new Vector2((EntryWidth + EntryGap) / 2, y), new Vector2(EntryWidth, EntryHeight), MenuScreen.BackColour);
        quit.onClick.AddListener(main, nameof(MainMenu.QuitGame));
        quit.gameObject.AddComponent<DisableOnAndroid>();
    }

    static Button Entry(Transform card, MainMenu main, int column, int row, string name, string caption, string icon, Color colour,
        string scene)
    {
        var x = (column - 1) * (EntryWidth + EntryGap);
        var button = MenuScreen.IconButton(card, name, caption, icon, new Vector2(0.5f, 1), new Vector2(x, RowY(row)),
            new Vector2(EntryWidth, EntryHeight), colour, 32);
        button.onClick.AddListener(main, nameof(MainMenu.OpenMenu), scene);
        return button;
    }

    static float RowY(int row) => -160 - row * (EntryHeight + EntryGap);

    /// <summary>A soft darkening towards the edges, kept square over the screen's longer side in any window.</summary>
    static void Vignette(Transform root)
    {
        var go = new GameObject("Vignette", ui: true);
        go.transform.SetParent(root, false);
        var image = go.AddComponent<Image>();
        image.sprite = Sprite.Create("menu/vignette", 4, 4);
        image.raycastTarget = false;
        Place(image, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        go.AddComponent<Resize>();
    }

    static void Parade(GameObject menu, MapDefinition backdrop, RocketCatalog rockets)
    {
        var parade = menu.AddComponent<MenuParade>();
        parade.route = new Vector3[backdrop.waypoints.Count];
        for (var i = 0; i < parade.route.Length; i++)
        {
            parade.route[i] = new Vector3(backdrop.waypoints[i], 0);
        }
        parade.rockets = new Sprite[rockets.Kinds.Count];
        for (var k = 0; k < parade.rockets.Length; k++)
        {
            parade.rockets[k] = Sprite.Create("rocket/" + rockets.Kinds[k].kind, RocketTemplates.Length, RocketTemplates.Height);
        }
    }
}
