using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The cloud account menu: the account page (e-mail, password, log in, register, forgotten password), the cloud
/// page (save, load, the side-by-side preview and both leaderboards) and the display-name prompt over both.
/// </summary>
public static class CloudAccountScene
{
    public const string Name = "Cloud Account Menu";

    [Phrase] public const string CloudShut = "Log in or register first: Cloud Save keeps your progress in your account.";

    static readonly Color Green = new(0.26f, 0.63f, 0.28f);
    static readonly Color Blue = new(0.2f, 0.47f, 0.86f);
    static readonly Color Grey = new(0.42f, 0.46f, 0.53f);
    static readonly Color Amber = new(0.86f, 0.55f, 0.13f);
    static readonly Color Red = new(0.8f, 0.3f, 0.27f);
    static readonly Color Soft = new(0.72f, 0.77f, 0.85f);
    static readonly Color Card = new(0.07f, 0.1f, 0.15f, 0.9f);

    public static void Build(MapDefinition backdrop, GameContent content)
    {
        MatchScene.Camera();
        MatchScene.Ground(backdrop, new GameObject("Backdrop").transform);
        new GameObject("Menu").AddComponent<TimscaleReset>();
        var essentials = Essentials(content);

        var root = UiFactory.Canvas("Canvas").transform;
        Veil(root, "Shade").color = new Color(0.02f, 0.04f, 0.08f, 0.55f);
        var back = root.gameObject.AddComponent<BackToMainMenu>();
        var pages = root.gameObject.AddComponent<CloudPages>();
        var manager = root.gameObject.AddComponent<CloudAccountManager>();
        manager.essentials = essentials;
        Label(root, "Title", "Cloud Account", 84, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1200, 110),
            colour: Gold, bold: true);

        var account = AccountPage(root, manager, pages);
        var cloud = CloudPage(root, manager, pages);
        // Top left, where every menu screen has its way back, clear of both pages.
        MenuScreen.BackButton(root, back);
        var prompt = NamePrompt(root, manager, pages);
        pages.logOutPrompt = LogOutPrompt(root, manager, pages);

        manager.accountPage = account;
        manager.cloudPage = cloud;
        manager.nameInputObject = prompt;
        pages.accountPage = account;
        pages.cloudPage = cloud;
        pages.namePrompt = prompt;
        cloud.SetActive(false);
        prompt.SetActive(false);
        ToastPanel.CreateAtFoot(root);
    }

    /// <summary>The catalogue the bought skins are read against, on an object that never runs.</summary>
    static GameObject Essentials(GameContent content)
    {
        var essentials = new GameObject("Essentials");
        var holder = new GameObject("Catalogue");
        holder.transform.SetParent(essentials.transform, false);
        holder.SetActive(false);
        var placement = holder.AddComponent<TowerPlacement>();
        var records = content.Countryballs;
        placement.countryballs = new Countryball[records.Count];
        for (var i = 0; i < records.Count; i++)
        {
            placement.countryballs[i] = new Countryball { refer = records[i].refer, price = records[i].price };
        }
        return essentials;
    }

    static GameObject AccountPage(Transform root, CloudAccountManager manager, CloudPages pages)
    {
        var page = Panel(root, "Account Page", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(820, 720), UiFactory.PanelColor);
        var t = page.transform;
        Label(t, "Heading", "Log in or create an account", 44, new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(760, 60), bold: true);
        Label(t, "Why", "Keep a copy of your progress and join the leaderboard.", 26,
            new Vector2(0.5f, 0.5f), new Vector2(0, 245), new Vector2(780, 44), colour: Soft);
        Label(t, "Email Label", "E-mail", 30, new Vector2(0.5f, 0.5f), new Vector2(0, 182), new Vector2(696, 40), TextAnchor.MiddleLeft, bold: true);
        manager.emailField = UiFactory.InputField(t, "Email Field", "you@example.org", characterLimit: 254);
        Place(manager.emailField, new Vector2(0.5f, 0.5f), new Vector2(0, 130), new Vector2(696, 72));
        Label(t, "Password Label", "Password", 30, new Vector2(0.5f, 0.5f), new Vector2(0, 62), new Vector2(696, 40), TextAnchor.MiddleLeft, bold: true);
        manager.passwordField = UiFactory.InputField(t, "Password Field", "6 to 100 characters", InputField.ContentType.Password, 100);
        Place(manager.passwordField, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(696, 72));
        var login = TextButton(t, "Login Button", "Log In", new Vector2(-178, -105), Green, manager, nameof(CloudAccountManager.LoginButton), 340);
        var register = TextButton(t, "Register Button", "Register", new Vector2(178, -105), Blue, manager, nameof(CloudAccountManager.RegisterButton), 340);
        var forgot = TextButton(t, "Forgot Button", "Forgot Password", new Vector2(-178, -220), Grey, manager, nameof(CloudAccountManager.ResetPassword), 340);
        manager.cloudPageButton = TextButton(t, "Cloud Page Button", "Cloud Save", new Vector2(178, -220), Amber, pages,
            nameof(CloudPages.OpenCloudPage), 340);
        manager.cloudPageButton.gameObject.AddComponent<ShutButtonReason>().reason = CloudShut;
        EvenCaptions(login.gameObject, login, register);
        EvenCaptions(forgot.gameObject, forgot, manager.cloudPageButton);
        Label(t, "Forgot Hint", "Forgot your password? Enter your e-mail and press Forgot Password: a reset link is sent to it.", 24,
            new Vector2(0.5f, 0.5f), new Vector2(0, -310), new Vector2(740, 64), colour: Soft);
        return page.gameObject;
    }

    static GameObject CloudPage(Transform root, CloudAccountManager manager, CloudPages pages)
    {
        var page = Rect(root, "Cloud Page", new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(1800, 840));
        manager.loggedAs = Label(page, "Logged As", "", 30, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1700, 50));
        CloudSave(page, manager, pages);
        Leaderboard(page, manager);
        LogOutButtons(page, manager, pages);
        // Both panels, 1770 wide, and a margin at either side; a 16:10 window still has room for them whole.
        page.gameObject.AddComponent<FitToCanvasWidth>().width = 1810;
        return page.gameObject;
    }

    static void CloudSave(Transform page, CloudAccountManager manager, CloudPages pages)
    {
        var panel = Panel(page, "Cloud Save", new Vector2(0.5f, 0.5f), new Vector2(-455, -40), new Vector2(860, 700), UiFactory.PanelColor).transform;
        Label(panel, "Heading", "Cloud Save", 44, new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(800, 60), colour: Gold, bold: true);
        Label(panel, "Warning", "Each side replaces the other whole: nothing is merged.", 25,
            new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(800, 40), colour: Soft);
        var preview = panel.gameObject.AddComponent<DataPreview>();
        preview.cloudAccount = manager;
        preview.localTxt = PreviewCard(panel, "Local", "This computer", -205);
        preview.cloudTxt = PreviewCard(panel, "Cloud", "In the cloud", 205);
        manager.dataPreview = preview;
        var save = TextButton(panel, "Save Button", "Save to Cloud", new Vector2(-205, -165), Green, manager, nameof(CloudAccountManager.Save), 380);
        var load = TextButton(panel, "Load Button", "Load from Cloud", new Vector2(205, -165), Blue, manager, nameof(CloudAccountManager.Load), 380);
        var name = TextButton(panel, "Name Button", "Change Name", new Vector2(-205, -280), Grey, manager, nameof(CloudAccountManager.ChangeName), 380);
        var account = TextButton(panel, "Account Button", "Account", new Vector2(205, -280), Grey, pages, nameof(CloudPages.OpenAccountPage), 380);
        EvenCaptions(panel.gameObject, save, load, name, account);
    }

    /// <summary>Under both panels, lower than the buttons of either, so they read as leaving the whole page.</summary>
    static void LogOutButtons(Transform page, CloudAccountManager manager, CloudPages pages)
    {
        var row = Rect(page, "Log Out Buttons", new Vector2(0.5f, 0.5f), new Vector2(0, -452), new Vector2(920, 72));
        var here = TextButton(row, "Log Out Button", "Log Out", new Vector2(-235, 0), Grey, manager, nameof(CloudAccountManager.LogOut));
        var everywhere = TextButton(row, "Log Out Everywhere Button", "Log Out Everywhere", new Vector2(235, 0), Red, pages,
            nameof(CloudPages.OpenLogOutPrompt));
        // Lower than the panels' buttons: the strip under the panels is all there is at 16:9.
        foreach (var button in new[] { here, everywhere })
        {
            ((RectTransform)button.transform).sizeDelta = new Vector2(440, 72);
        }
        EvenCaptions(row.gameObject, here, everywhere);
        manager.logOutButtons = row.gameObject;
    }

    /// <summary>The question before other devices are logged out too, in the look of the other menu questions.</summary>
    static GameObject LogOutPrompt(Transform root, CloudAccountManager manager, CloudPages pages)
    {
        var veil = Veil(root, "Log Out Prompt");
        var (card, title) = QuestionCard(veil.transform, new Vector2(980, 440), "Log Out Everywhere?");
        OneLine(title, 30);
        Label(card, "Message", "Every device logged in to this account will be logged out, this one too.", 30,
            new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(860, 110));
        var confirm = TextButton(card, "Confirm Button", "Log Out Everywhere", new Vector2(-230, -120), Red, pages,
            nameof(CloudPages.CloseLogOutPrompt), 440);
        confirm.onClick.AddListener(manager, nameof(CloudAccountManager.LogOutEverywhere));
        var cancel = TextButton(card, "Cancel Button", "Cancel", new Vector2(230, -120), Grey, pages, nameof(CloudPages.CloseLogOutPrompt), 440);
        EvenCaptions(card.gameObject, confirm, cancel);
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }

    static Text PreviewCard(Transform panel, string name, string title, float x)
    {
        var card = Panel(panel, name + " Card", new Vector2(0.5f, 0.5f), new Vector2(x, 60), new Vector2(380, 290), Card).transform;
        Label(card, "Title", title, 32, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(360, 44), colour: Gold, bold: true);
        var text = Label(card, name + " Text", "Coins: -\nLevel: -\nXP: -\nSkins: -", 32, new Vector2(0.5f, 0.5f), new Vector2(0, -24),
            new Vector2(320, 200), TextAnchor.MiddleLeft);
        return text;
    }

    static void Leaderboard(Transform page, CloudAccountManager manager)
    {
        var panel = Panel(page, "Leaderboard", new Vector2(0.5f, 0.5f), new Vector2(455, -40), new Vector2(860, 700), UiFactory.PanelColor).transform;
        Label(panel, "Heading", "Leaderboard", 44, new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(800, 60), colour: Gold, bold: true);
        var board = Panel(panel, "Board", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(780, 470), Card).transform;
        var rows = Rect(board, "Rows", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740, 450));
        var grid = rows.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(740, 48);
        grid.spacing = new Vector2(0, 2);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        grid.padding = new RectOffset(0, 0, 6, 0);
        var header = Row(rows, "Header", "Rank", "Name", "Level");
        foreach (var label in header.GetComponentsInChildren<Text>()) label.color = Soft;
        manager.leaderboardsParentLvl = rows;
        var template = GameObject.CreateTemplate("Leaderboard Row", ui: true);
        Row(template.transform, null, "", "", "");
        manager.leaderboardItem = template;
        TextButton(panel, "Top Button", "Top Players", new Vector2(-205, -280), Blue, manager, nameof(CloudAccountManager.GetLeaderboardLevel), 380);
        TextButton(panel, "Around Button", "Around Me", new Vector2(205, -280), Blue, manager,
            nameof(CloudAccountManager.GetLeaderboardAroundPlayerLevel), 380);
    }

    /// <summary>Three labels, rank, name and level, as the first children of the row.</summary>
    static GameObject Row(Transform parent, string? name, string rank, string player, string level)
    {
        var row = name is null ? parent : Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740, 48));
        if (name is null) ((RectTransform)row).SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740, 48));
        // Placed by their outer edge: the rank column from the left, the level column from the right.
        Label(row, "Rank", rank, 30, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(110, 44), bold: true);
        Label(row, "Name", player, 30, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(440, 44), TextAnchor.MiddleLeft);
        Label(row, "Level", level, 30, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(130, 44), bold: true);
        // The player's own row is framed and marked, not only coloured; the manager shows these on that row alone.
        var outline = UiFactory.Child<Image>(row, CloudAccountManager.OwnRowMark);
        var frame = outline.rectTransform;
        frame.Stretch();
        outline.sprite = Sprite.Create("ui/ring-box", 1, 1);
        outline.type = ImageType.Sliced;
        outline.raycastTarget = false;
        var arrow = UiFactory.Child<Image>(frame, "Arrow");
        arrow.rectTransform.SetAnchored(new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(26, 26), new Vector2(0, 0.5f));
        arrow.sprite = UiFactory.ArrowSprite;
        arrow.raycastTarget = false;
        arrow.transform.localRotation = 90;
        frame.gameObject.SetActive(false);
        return row.gameObject;
    }

    static GameObject NamePrompt(Transform root, CloudAccountManager manager, CloudPages pages)
    {
        var veil = Veil(root, "Name Prompt");
        var panel = Panel(veil.transform, "Name Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(780, 440), UiFactory.PanelColor).transform;
        Label(panel, "Heading", "Choose a display name", 44, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(720, 60), colour: Gold, bold: true);
        Label(panel, "Hint", "Other players see it on the leaderboard: 4 to 16 characters.", 27,
            new Vector2(0.5f, 0.5f), new Vector2(0, 95), new Vector2(720, 44), colour: Soft);
        var field = UiFactory.InputField(panel, "Name Field", "Display name", characterLimit: 32);
        Place(field, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(560, 72));
        manager.nameField = field;
        var set = TextButton(panel, "Set Button", "Set Name", new Vector2(-150, -120), Green, manager, nameof(CloudAccountManager.SetName), 280);
        TextButton(panel, "Later Button", "Later", new Vector2(150, -120), Grey, pages, nameof(CloudPages.CloseNamePrompt), 280);
        var limit = panel.gameObject.AddComponent<CharacterLimitEnforcer>();
        limit.nameField = field;
        limit.setButton = set;
        return veil.gameObject;
    }

    /// <summary>
    /// A row of buttons with one caption size, each on one line inside its rounded ends: a long translation
    /// ("Облачное сохранение") broke in two and filled its button from edge to edge.
    /// </summary>
    static void EvenCaptions(GameObject row, params Button[] buttons)
    {
        var sizes = row.AddComponent<EvenTextSizes>();
        foreach (var button in buttons)
        {
            var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
            caption.rectTransform.Stretch(left: 18, right: 18);
            sizes.labels.Add(OneLine(caption, 20));
        }
    }
}
