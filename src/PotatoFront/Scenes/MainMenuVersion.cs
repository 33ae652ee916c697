using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Online;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The main menu's version parts: the running version over the terms button, the update notice and the invitation
/// to rate the game (panels over the menu, shown by the version checker), and the ad layer with its rewarded-ad
/// button, which only a phone shows.
/// </summary>
public static class MainMenuVersion
{
    public const string UpdateTitle = "A new version is out";
    public const string UpdateNote = "New countryballs and fixes are waiting on the website.";
    public const string RateTitle = "Enjoying Potato Front?";
    public const string RateText =
        "If the countryballs have held the line for you, a rating helps other players find the game. It takes a minute.";

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Green = new(0.26f, 0.63f, 0.28f);

    public static void Build(GameConfig config)
    {
        var root = GameObject.Find("Canvas")!.transform;
        VersionLabel(root);
        RewardedButton(root, config.ads);
        var panels = GameObject.Find("Panel Canvas")!.transform;

        // The checker's first child says whether the menu is free: the invitation waits while any panel is open.
        var checkerObject = new GameObject("Version Checker", ui: true);
        checkerObject.transform.SetParent(panels, false);
        ((RectTransform)checkerObject.transform).Stretch();
        new GameObject("Menu Free", ui: true).transform.SetParent(checkerObject.transform, false);
        var checker = checkerObject.AddComponent<VersionChecker>();
        checker.updateMsg = UpdateNotice(panels, checker, config.links);
        checker.RateMsg = RateInvitation(panels, checker, config.links);
        checkerObject.AddComponent<MenuFreeMarker>().panels = panels;
    }

    static void VersionLabel(Transform root)
    {
        var label = Label(root, "Version", Application.version, 24, new Vector2(1, 0), new Vector2(-24, 100), new Vector2(220, 34),
            TextAnchor.MiddleRight, MenuScreen.Subtle);
        label.raycastTarget = false;
        label.gameObject.AddComponent<VersionText>();
    }

    /// <summary>Under the coins: watch a rewarded ad for coins, where ads run at all.</summary>
    static void RewardedButton(Transform root, AdSettings ads)
    {
        var manager = GameObject.Find("Menu")!.AddComponent<AdManager>();
        manager.Configure(ads);
        var button = MenuScreen.IconButton(root, "Rewarded Ad Button", $"Watch an ad: +{AdManager.RewardCoins} coins", "menu/coin",
            new Vector2(1, 1), new Vector2(-24, -136), new Vector2(400, 72), new Color(0.78f, 0.6f, 0.12f), 28);
        button.onClick.AddListener(manager, nameof(AdManager.ShowRewarded));
        button.gameObject.AddComponent<OnlyWhereAdsRun>();
    }

    /// <summary>The update notice; its second child is the label the checker fills with both versions.</summary>
    static GameObject UpdateNotice(Transform panels, VersionChecker checker, LinkSettings links)
    {
        var (veil, card) = Modal(panels, "Update Notice", UpdateTitle, 520);
        Label(veil.transform, "Versions", "", 34, Centre, new Vector2(0, 60), new Vector2(860, 150), colour: Color.white, bold: true);
        Label(card, "Note", UpdateNote, 30, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(860, 90), colour: MenuScreen.Subtle);
        var close = MenuScreen.IconButton(card, "Close Button", "Later", "menu/icon-back", new Vector2(0.5f, 0),
            new Vector2(links.website.Length > 0 ? 200 : 0, 36), new Vector2(360, 84), MenuScreen.BackColour);
        close.onClick.AddListener(checker, nameof(VersionChecker.Stop));
        if (links.website.Length > 0)
        {
            var get = MenuScreen.IconButton(card, "Update Button", "Update now", "menu/icon-globe", new Vector2(0.5f, 0),
                new Vector2(-200, 36), new Vector2(360, 84), Green);
            get.onClick.AddListener(Opener(get.gameObject, links.website), nameof(OpenLink.OpenChannel));
            get.onClick.AddListener(checker, nameof(VersionChecker.Stop));
        }
        return veil;
    }

    static GameObject RateInvitation(Transform panels, VersionChecker checker, LinkSettings links)
    {
        var (veil, card) = Modal(panels, "Rate Invitation", RateTitle, 400);
        Label(card, "Text", RateText, 32, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(860, 170),
            TextAnchor.UpperCenter, Color.white);
        var width = links.rate.Length > 0 ? 270f : 400f;
        var x = links.rate.Length > 0 ? -290f : -210f;
        if (links.rate.Length > 0)
        {
            var rate = MenuScreen.IconButton(card, "Rate Button", "Rate it", "menu/icon-trophy", new Vector2(0.5f, 0),
                new Vector2(x, 36), new Vector2(width, 84), Green);
            rate.onClick.AddListener(Opener(rate.gameObject, links.rate), nameof(OpenLink.OpenChannel));
            // Once rated, asking again would only nag.
            rate.onClick.AddListener(checker, nameof(VersionChecker.Never));
            rate.onClick.AddListener(checker, nameof(VersionChecker.Stop));
            x += width + 20;
        }
        var later = MenuScreen.IconButton(card, "Later Button", "Not now", "menu/icon-back", new Vector2(0.5f, 0),
            new Vector2(x, 36), new Vector2(width, 84), MenuScreen.BackColour);
        later.onClick.AddListener(checker, nameof(VersionChecker.Stop));
        x += width + 20;
        var never = MenuScreen.IconButton(card, "Never Button", "Never", "menu/icon-quit", new Vector2(0.5f, 0),
            new Vector2(x, 36), new Vector2(width, 84), new Color(0.62f, 0.26f, 0.24f));
        never.onClick.AddListener(checker, nameof(VersionChecker.Never));
        never.onClick.AddListener(checker, nameof(VersionChecker.Stop));
        veil.AddComponent<LateArming>();
        return veil;
    }

    static OpenLink Opener(GameObject button, string address)
    {
        var open = button.AddComponent<OpenLink>();
        open.link = address;
        return open;
    }

    /// <summary>A hidden veil over the menu with a card and its title, in the look of the menu's other panels.</summary>
    static (GameObject veil, Transform card) Modal(Transform root, string name, string title, float height)
    {
        var veil = Veil(root, name);
        veil.color = new Color(0.02f, 0.03f, 0.06f, 0.72f);
        var card = Panel(veil.transform, "Card", Centre, Vector2.Zero, new Vector2(1000, height), UiFactory.PanelColor).transform;
        Label(card, "Title", title, 54, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(920, 76), colour: Gold, bold: true);
        veil.gameObject.SetActive(false);
        return (veil.gameObject, card);
    }
}
