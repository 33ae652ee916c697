using PotatoFront.Backend.Client;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
namespace PotatoFront.Online;

/// <summary>
/// The cloud account page and all backend traffic of the menu: login, registration, recovery, display name, the
/// automatic login of a remembered account, cloud save and the leaderboards. Answers arrive on the main thread.
/// </summary>
public partial class CloudAccountManager : Behaviour
{
    [Phrase] public const string NameNeedsLogin = "Login/Create account before changing Displayname";
    [Phrase] public const string ResetSent = "Password reset Email sent";

    [Phrase] const string LoggedAs = "Logged in as {0}. Click the 'Account' button to login with a different account or create a new one.";
    [Phrase] public const string LoggedNoName = "Logged in. Choose a display name to appear on the leaderboard.";

    public GameObject? essentials;
    public InputField? emailField;
    public InputField? passwordField;
    public InputField? nameField;
    public GameObject? nameInputObject;
    public Button? cloudPageButton;
    public Text? loggedAs;
    public string accountId = "";
    public GameObject? accountPage;
    public GameObject? cloudPage;
    public DataPreview? dataPreview;
    public Transform? leaderboardsParentLvl;
    public GameObject? leaderboardItem;
    public GameObject? logOutButtons;

    string? shownName;

    static IBackendClient Client => GameBackend.Client;

    public override void Start()
    {
        InvokeRepeating(nameof(TryAutoLogin), 0.5f, 0.5f);
    }

    public override void OnEnable()
    {
        // The login outlives the scene, the behaviour's account id does not: a new scene takes it from the client,
        // so an excluded account stays excluded and the player's own row stays green.
        if (accountId.Length == 0 && Client.LoggedInAccountId is { } loggedIn)
        {
            accountId = loggedIn;
        }
        if (Client.IsClientLoggedIn() && Application.internetReachability != NetworkReachability.NotReachable)
        {
            SendLeaderboardLevel();
        }
    }

    public override void Update()
    {
        var loggedIn = Client.IsClientLoggedIn();
        if (cloudPageButton is not null && cloudPageButton.interactable != loggedIn)
        {
            cloudPageButton.interactable = loggedIn;
        }
        // A session the server ended leaves the cloud page up, but nothing there to log out of.
        if (logOutButtons is not null && logOutButtons.activeSelf != loggedIn)
        {
            logOutButtons.SetActive(loggedIn);
        }
        var name = Prefs.GetString(PrefKeys.Username, "");
        if (loggedAs is not null && name != shownName)
        {
            shownName = name;
            // Before a name is chosen there is no one to be logged in as.
            loggedAs.text = name.Length == 0 ? Localised.Text(LoggedNoName) : Localised.Format(LoggedAs, name);
        }
    }

    void TryAutoLogin() => RememberedLogin.TryLogIn(OnAutoLoginSuccess, OnFailAutoLogin);

    public void LoginButton()
    {
        var mail = emailField?.text ?? "";
        var password = passwordField?.text ?? "";
        Client.LoginWithEmailAddress(mail, password, getPlayerProfile: true, r => OnLoginSuccess(r, mail, password), OnFail);
    }

    public void RegisterButton()
    {
        var mail = emailField?.text ?? "";
        var password = passwordField?.text ?? "";
        Client.RegisterUser(mail, password, requireBothUsernameAndEmail: false, r => OnRegisterSuccess(r, mail, password), OnFail);
    }

    public void ResetPassword()
    {
        Client.SendAccountRecoveryEmail(emailField?.text ?? "", Content.GameContent.Of(Engine.Current).Config.titleId, OnPasswordReset, OnFail);
    }

    public void ChangeName()
    {
        if (Client.IsClientLoggedIn())
        {
            Prefs.SetString(PrefKeys.Username, "");
            Invoke(nameof(CheckName), 0.5f);
        }
        else
        {
            Say(NameNeedsLogin, 3, ToastColor.Blue);
        }
    }

    public void SetName()
    {
        Client.UpdateUserTitleDisplayName(nameField?.text ?? "", OnUpdateUserTitleDisplayName, OnFail);
    }

    void CheckName()
    {
        if (Client.IsClientLoggedIn() && Prefs.GetString(PrefKeys.Username, "").Length == 0)
        {
            nameInputObject?.SetActive(true);
        }
    }

    // The mail and password remembered are the ones this login sent, even if the fields changed meanwhile.
    void OnLoginSuccess(LoginResult result, string mail, string password)
    {
        if (!IsAlive(this)) return;
        Debug.Log("Login Successful");
        RememberedLogin.Remember(mail, password);
        LoggedIn(result);
    }

    void OnAutoLoginSuccess(LoginResult result)
    {
        if (!IsAlive(this)) return;
        Debug.Log("Login Successful");
        LoggedIn(result);
    }

    void LoggedIn(LoginResult result)
    {
        if (result.Profile is { } profile)
        {
            Prefs.SetString(PrefKeys.Username, profile.DisplayName ?? "");
        }
        Invoke(nameof(CheckName), 0.5f);
        CancelInvoke(nameof(TryAutoLogin));
        ShowCloudPage(result.AccountId);
    }

    void OnRegisterSuccess(RegisterResult result, string mail, string password)
    {
        if (!IsAlive(this)) return;
        Debug.Log("Registered!");
        RememberedLogin.Remember(mail, password);
        Invoke(nameof(CheckName), 0.5f);
        ShowCloudPage(result.AccountId);
    }

    void ShowCloudPage(string account)
    {
        accountPage?.SetActive(false);
        cloudPage?.SetActive(true);
        accountId = account;
        SendLeaderboardLevel();
    }

    void OnUpdateUserTitleDisplayName(string displayName)
    {
        if (!IsAlive(this)) return;
        Prefs.SetString(PrefKeys.Username, displayName);
        nameInputObject?.SetActive(false);
    }

    void OnPasswordReset()
    {
        if (!IsAlive(this)) return;
        Debug.Log("Password reset Email sent");
        Say(ResetSent, 3, ToastColor.Green);
        RememberedLogin.ForgetPassword();
    }

    void OnFailAutoLogin(BackendError error)
    {
        if (!IsAlive(this)) return;
        Debug.Log(error.GenerateErrorReport());
        if (error.Code != BackendError.InvalidCredentials)
        {
            // A server that is down, busy or limiting says nothing about the password: keep it, and stop asking
            // until the next start.
            CancelInvoke(nameof(TryAutoLogin));
            return;
        }
        RememberedLogin.ForgetPassword();
    }

    void OnFail(BackendError error)
    {
        if (!IsAlive(this)) return;
        Debug.Log(error.GenerateErrorReport());
        Say(error.GenerateErrorReport(), 3, ToastColor.Red);
    }

    static void Say(string text, float seconds, ToastColor colour)
    {
        if (IsAlive(Toast.Instance))
        {
            Toast.Instance!.Show(text, seconds, colour);
        }
    }
}
