using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The main menu: the game's title over a map, play and quit.</summary>
public static class MainMenuScene
{
    public const string Name = "Main Menu";

    public static void Build(MapDefinition backdrop, RocketCatalog rockets)
    {
        MatchScene.Camera();
        MatchScene.Ground(backdrop, new GameObject("Backdrop").transform);
        var menu = new GameObject("Menu");
        var main = menu.AddComponent<MainMenu>();
        menu.AddComponent<termsShower>();
        menu.AddComponent<TimscaleReset>();
        Parade(menu, backdrop, rockets);

        var root = UiFactory.Canvas("Canvas").transform;
        Veil(root, "Shade").color = new Color(0.02f, 0.04f, 0.08f, 0.35f);
        Label(root, "Title Shadow", "POTATO FRONT", 150, new Vector2(0.5f, 0.5f), new Vector2(6, 254), new Vector2(1600, 200),
            colour: new Color(0, 0, 0, 0.45f), bold: true);
        Label(root, "Title", "POTATO FRONT", 150, new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(1600, 200),
            colour: Gold, bold: true);
        Label(root, "Tagline", "Hold the line. Forty-five waves of rockets are on their way.", 38,
            new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(1400, 60), colour: Color.white);
        var card = Panel(root, "Buttons", new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(560, 330),
            UiFactory.PanelColor).transform;
        TextButton(card, "Play Button", "Play", new Vector2(0, 66), new Color(0.26f, 0.63f, 0.28f), main, nameof(MainMenu.PlayGame));
        TextButton(card, "Quit Button", "Quit", new Vector2(0, -66), new Color(0.42f, 0.46f, 0.53f), main, nameof(MainMenu.QuitGame));
        MainMenuLevel.Build();
        ToastPanel.Create(root);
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
