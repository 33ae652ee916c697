using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The main menu's corners: coins and the music switch at the top right, the links along the bottom left, the
/// terms at the bottom right, and the two panels those open: the community caution and the terms.
/// </summary>
public static class MainMenuCorners
{
    public const string TermsText =
        "Potato Front is a game to enjoy. Your progress, coins and settings are kept on this computer, in your "
        + "user data folder; nothing leaves it unless you sign in to a cloud account, which copies your "
        + "level, XP, coins and skins to the server you chose. The game opens links in your browser only when you "
        + "press them. Countryballs stand for countries in fun, not in earnest: no flag or country is mocked here.";

    public const string CautionText =
        "You are about to open the invitation to the Potato Front community chat in your browser. Be kind to other "
        + "players, never share your password or account details there, and remember that messages come from strangers.";

    static readonly Vector2 BottomLeft = new(0, 0);
    static readonly Vector2 BottomRight = new(1, 0);
    static readonly Vector2 TopRight = new(1, 1);
    static readonly Color LinkColour = new(0.16f, 0.2f, 0.28f, 0.92f);

    /// <summary>The panels draw over the level badge's canvas too.</summary>
    public const int PanelOrder = MainMenuLevel.CanvasOrder + 1;

    public static void Build(Transform root, LinkSettings links, termsShower terms)
    {
        Coins(root);
        MusicButton(root, new Vector2(-24 - 280 - 20, -24));
        var panels = UiFactory.Canvas("Panel Canvas", PanelOrder).transform;
        var caution = Caution(panels, links);
        var x = 24f;
        x = Link(root, "Community Button", "Community", "menu/icon-chat", links.community, links, caution, x);
        x = Link(root, "Website Button", "Website", "menu/icon-globe", links.website, links, null, x);
        Link(root, "Feedback Button", "Feedback", "menu/icon-letter", links.feedback, links, null, x);
        var panel = Terms(panels, links, terms);
        var open = MenuScreen.IconButton(root, "Terms Button", "Terms", "menu/icon-scroll", BottomRight, new Vector2(-24, 24),
            new Vector2(220, 68), LinkColour, 28);
        open.onClick.AddListener(panel, nameof(GameObject.SetActive), true);
    }

    /// <summary>The player's coins, read from the coin file.</summary>
    static void Coins(Transform root)
    {
        var pill = Panel(root, "Coin Counter", TopRight, new Vector2(-24, -24), new Vector2(280, 96), PillColor).transform;
        Icon(pill, "Coin", "menu/coin", new Vector2(0, 0.5f), new Vector2(16, 0), 64);
        var label = Label(pill, "Coins", "0", 44, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(180, 70),
            TextAnchor.MiddleRight, Gold, bold: true);
        pill.gameObject.AddComponent<CoinCounter>().label = label;
    }

    /// <summary>The round music switch, showing whether the music plays.</summary>
    public static Button MusicButton(Transform root, Vector2 position)
    {
        var button = PictureButton(root, "Music Button", "menu/music-on", TopRight, position, 96);
        var toggle = button.gameObject.AddComponent<musicToggle>();
        toggle.on = Sprite.Create("menu/music-on", 1, 1);
        toggle.off = Sprite.Create("menu/music-off", 1, 1);
        button.onClick.AddListener(toggle, nameof(musicToggle.toggleMusic));
        return button;
    }

    /// <summary>A link along the bottom left; a link the build leaves empty has no button.</summary>
    static float Link(Transform root, string name, string caption, string icon, string address, LinkSettings links,
        GameObject? caution, float x)
    {
        if (address.Length == 0)
        {
            return x;
        }
        const float width = 270;
        var button = MenuScreen.IconButton(root, name, caption, icon, BottomLeft, new Vector2(x, 24), new Vector2(width, 68),
            LinkColour, 26);
        var open = button.gameObject.AddComponent<OpenLink>();
        open.link = address;
        open.invitePrefix = links.communityInvitePrefix;
        open.caution = caution;
        button.onClick.AddListener(open, nameof(OpenLink.OpenChannel));
        return x + width + 16;
    }

    /// <summary>The caution before the community chat; its own join button opens the link and counts the achievement.</summary>
    static GameObject Caution(Transform root, LinkSettings links)
    {
        // A shorter card than the terms': its few lines left a wide empty band above the buttons.
        var (veil, card) = Modal(root, "Community Caution", "Before you join", CautionText, 480);
        var join = MenuScreen.IconButton(card, "Join Button", "Join the chat", "menu/icon-chat", new Vector2(0.5f, 0),
            new Vector2(-200, 36), new Vector2(380, 84), new Color(0.26f, 0.63f, 0.28f));
        var open = join.gameObject.AddComponent<OpenLink>();
        open.link = links.community;
        open.invitePrefix = links.communityInvitePrefix;
        join.onClick.AddListener(open, nameof(OpenLink.OpenChannel));
        join.onClick.AddListener(veil, nameof(GameObject.SetActive), false);
        var cancel = MenuScreen.IconButton(card, "Cancel Button", "Not now", "menu/icon-back", new Vector2(0.5f, 0),
            new Vector2(200, 36), new Vector2(380, 84), MenuScreen.BackColour);
        cancel.onClick.AddListener(veil, nameof(GameObject.SetActive), false);
        return veil;
    }

    static GameObject Terms(Transform root, LinkSettings links, termsShower terms)
    {
        var (veil, card) = Modal(root, "Terms", "Terms of Use", TermsText);
        var close = MenuScreen.IconButton(card, "Close Button", "Close", "menu/icon-back", new Vector2(0.5f, 0),
            new Vector2(links.privacy.Length > 0 ? 200 : 0, 36), new Vector2(380, 84), MenuScreen.BackColour);
        close.onClick.AddListener(terms, nameof(termsShower.MenuClosed));
        close.onClick.AddListener(veil, nameof(GameObject.SetActive), false);
        if (links.privacy.Length > 0)
        {
            var privacy = MenuScreen.IconButton(card, "Privacy Button", "Privacy policy", "menu/icon-globe", new Vector2(0.5f, 0),
                new Vector2(-200, 36), new Vector2(380, 84), new Color(0.2f, 0.47f, 0.86f));
            var open = privacy.gameObject.AddComponent<OpenLink>();
            open.link = links.privacy;
            privacy.onClick.AddListener(open, nameof(OpenLink.OpenChannel));
        }
        return veil;
    }

    /// <summary>A hidden full-window veil with a card of a title and a text; the caller adds the buttons.</summary>
    static (GameObject veil, Transform card) Modal(Transform root, string name, string title, string body, float height = 620)
    {
        var veil = Veil(root, name);
        veil.color = new Color(0.02f, 0.03f, 0.06f, 0.72f);
        var card = Panel(veil.transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040, height), UiFactory.PanelColor).transform;
        Label(card, "Title", title, 54, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(960, 76), colour: Gold, bold: true);
        // The text fills the room between the title and the buttons; a longer translation shrinks rather than run under them.
        TwoLines(Label(card, "Text", body, 32, new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(940, height - 290),
            TextAnchor.UpperLeft, Color.white), 20);
        veil.gameObject.SetActive(false);
        return (veil.gameObject, card);
    }
}
