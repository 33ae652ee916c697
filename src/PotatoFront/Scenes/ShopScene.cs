using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The shop: skins for countryballs on the left, theme colours, the trails switch and the hat toy on the right,
/// the coin balance at the top.
/// </summary>
public static class ShopScene
{
    public const string Name = "Shop Menu";

    public static void Build(GameContent content)
    {
        MatchScene.Camera();
        new GameObject("Menu").AddComponent<TimscaleReset>();
        MenuMusic.Add(MenuMusic.MenuClip);
        var stripe = MenuTheme.Dress();
        var root = UiFactory.Canvas("Canvas").transform;
        var back = root.gameObject.AddComponent<BackToMainMenu>();
        Label(root, "Title", "Shop", 84, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(800, 110), colour: Gold, bold: true);
        Coins(root);
        ShopSkins.Build(root, content);
        ShopColours.Build(root, stripe);
        Trails(root);
        HatToy(root);
        // Where every menu screen has its way back.
        MenuScreen.BackButton(root, back);
        ToastPanel.CreateAtFoot(root);
        AchievementBanner.Create();
    }

    static void Coins(Transform root)
    {
        var pill = Panel(root, "Coins", new Vector2(1, 1), new Vector2(-40, -34), new Vector2(300, 92), PillColor).transform;
        Icon(pill, "Coin Icon", "ui/coin", new Vector2(0, 0.5f), new Vector2(16, 0), 64);
        var label = Label(pill, "Coin Count", "0", 48, new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(190, 80),
            TextAnchor.MiddleLeft, Gold, bold: true);
        label.gameObject.AddComponent<CoinManager>();
    }

    static void Trails(Transform root)
    {
        var card = Panel(root, "Trails Card", new Vector2(1, 1), new Vector2(-40, -724), new Vector2(620, 92), UiFactory.PanelColor).transform;
        var toggle = UiFactory.Toggle(card, "Trails Toggle", "Shot trails");
        Place(toggle, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(560, 60));
        var switcher = toggle.gameObject.AddComponent<ToggleTrails>();
        toggle.onValueChanged.AddListener(switcher, nameof(ToggleTrails.ToogleTrail));
        Label(card, "Trails Note", "on bullets and missiles", 24, new Vector2(1, 0.5f), new Vector2(-24, 0),
            new Vector2(300, 60), TextAnchor.MiddleRight, new Color(0.75f, 0.8f, 0.88f));
    }

    /// <summary>A countryball in a hat beside the back button; the hat can be knocked off or thrown about.</summary>
    static void HatToy(Transform root)
    {
        var ball = new GameObject("Hat Ball");
        ball.transform.position = new Vector3(6.2f, -4.02f, 0);
        var body = ball.AddComponent<SpriteRenderer>();
        body.sprite = Sprite.Create("ball/poland", 1.35f, 1.35f);
        body.sortingOrder = 10;
        var hat = new GameObject("Hat");
        hat.transform.position = new Vector3(6.24f, -3.17f, 0);
        var picture = hat.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create("toy/tophat", 1f, 1f);
        picture.sortingOrder = 11;
        var toy = hat.AddComponent<FunWithHats>();
        toy.Hat = hat;
        toy.boundary = -7;
        var button = TextButton(root, "Hat Button", "Knock the hat off", Vector2.Zero, new Color(0.55f, 0.36f, 0.7f), toy,
            nameof(FunWithHats.HatFun), 360);
        Place(button, new Vector2(1, 0), new Vector2(-260, 60), new Vector2(360, 92));
        var corner = ball.AddComponent<HatCorner>();
        corner.button = (RectTransform)button.transform;
        corner.hat = hat;
    }
}
