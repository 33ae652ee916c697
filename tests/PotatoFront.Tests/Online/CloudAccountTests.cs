using PotatoFront.Feedback;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
namespace PotatoFront.Tests.Online;

public class CloudAccountTests
{
    [Fact]
    public void A_login_by_hand_remembers_the_account_opens_the_cloud_page_and_posts_the_level()
    {
        using var f = new CloudFixture();
        var id = f.Fake.Add(CloudFixture.Mail, CloudFixture.Password, "Ada");
        Assert.False(f.Manager.cloudPageButton!.interactable);

        f.LogIn();
        Assert.Contains("Login Successful", f.Host.Logs);
        Assert.True(f.OnCloudPage);
        Assert.True(f.Manager.cloudPageButton.interactable);
        Assert.Equal(id, f.Manager.accountId);
        Assert.Equal(CloudFixture.Mail, Prefs.GetString(PrefKeys.Mail));
        Assert.Equal(CloudFixture.Password, RememberedLogin.Password);
        Assert.Equal("Ada", Prefs.GetString(PrefKeys.Username));
        var posted = Assert.Single(f.Fake.Posted);
        Assert.Equal([("Level", 1), ("Aspect Ratio", 178)], posted.Stats.Select(s => (s.StatisticName, s.Value)));
        Assert.StartsWith("Logged in as Ada. Click the 'Account' button", f.Manager.loggedAs!.text);
        // The board opens filled, without a press on Top Players.
        Assert.Equal(1, f.Fake.CallsOf("top"));

        // The automatic login has stopped: it sends nothing more.
        f.Host.StepSeconds(3);
        Assert.Equal(1, f.Fake.CallsOf("login"));
    }

    [Fact]
    public void An_account_without_a_display_name_is_not_logged_in_as_nobody()
    {
        using var f = new CloudFixture();
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.LogIn();
        Assert.Equal(CloudAccountManager.LoggedNoName, f.Manager.loggedAs!.text);
    }

    [Fact]
    public void A_remembered_login_logs_in_by_itself_half_a_second_after_start()
    {
        using var f = new CloudFixture(host =>
        {
            Prefs.SetString(PrefKeys.Mail, CloudFixture.Mail);
            Credentials.Store.Write(PrefKeys.Password, CloudFixture.Password);
        });
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.Host.StepSeconds(0.4f);
        Assert.Equal(0, f.Fake.CallsOf("login"));
        f.Host.StepSeconds(0.2f);
        Assert.True(f.OnCloudPage);
        f.Host.StepSeconds(2);
        Assert.Equal(1, f.Fake.CallsOf("login"));
    }

    [Fact]
    public void A_silent_server_has_one_automatic_login_waiting_and_the_next_goes_only_once_it_ended()
    {
        using var f = new CloudFixture(host =>
        {
            Prefs.SetString(PrefKeys.Mail, CloudFixture.Mail);
            Credentials.Store.Write(PrefKeys.Password, CloudFixture.Password);
        });
        f.Fake.HoldLogins = true;
        f.Host.StepSeconds(30);
        Assert.Equal(1, f.Fake.CallsOf("login"));

        // A reloaded scene's new account page does not start a second one beside it.
        SceneManager.LoadScene(PotatoFront.Scenes.CloudAccountScene.Name);
        f.Host.StepSeconds(5);
        Assert.Equal(1, f.Fake.CallsOf("login"));

        f.Fake.FailHeldLogins("Unreachable", "Cannot reach the server");
        f.Host.StepSeconds(1);
        Assert.Equal(2, f.Fake.CallsOf("login"));
        Assert.Equal(1, f.Fake.LoginsWaiting);
        Assert.Equal(CloudFixture.Password, RememberedLogin.Password);
    }

    [Fact]
    public void A_failed_automatic_login_forgets_the_password_so_later_starts_do_not_try_again()
    {
        using var f = new CloudFixture(host =>
        {
            Prefs.SetString(PrefKeys.Mail, CloudFixture.Mail);
            Credentials.Store.Write(PrefKeys.Password, "changed-elsewhere");
        });
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.Host.StepSeconds(1);
        Assert.Equal(1, f.Fake.CallsOf("login"));
        Assert.Contains("Invalid e-mail or password", f.Host.Logs);
        Assert.Equal("", RememberedLogin.Password);
        Assert.False(Toast.Instance!._isToasting);

        SceneManager.LoadScene(PotatoFront.Scenes.CloudAccountScene.Name);
        f.Host.StepSeconds(3);
        Assert.Equal(1, f.Fake.CallsOf("login"));
        Assert.Equal(CloudFixture.Mail, Prefs.GetString(PrefKeys.Mail));
    }

    [Theory]
    [InlineData("RateLimited", "Too many attempts, try again in a minute")]
    [InlineData("ServerError", "The server could not do that, please try again later")]
    [InlineData("ServerError", "The server answered 503 Service Unavailable")]
    public void A_busy_or_failing_server_keeps_the_password_and_stops_asking_until_the_next_start(string code, string report)
    {
        using var f = new CloudFixture(host =>
        {
            Prefs.SetString(PrefKeys.Mail, CloudFixture.Mail);
            Credentials.Store.Write(PrefKeys.Password, CloudFixture.Password);
        });
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.Fake.FailNext("login", code, report);
        f.Host.StepSeconds(3);
        Assert.Equal(1, f.Fake.CallsOf("login"));
        Assert.Contains(report, f.Host.Logs);
        Assert.Equal(CloudFixture.Password, RememberedLogin.Password);

        // The next start logs in with it.
        SceneManager.LoadScene(PotatoFront.Scenes.CloudAccountScene.Name);
        f.Host.StepSeconds(1);
        Assert.True(f.Client.IsClientLoggedIn());
    }

    [Fact]
    public void Logging_out_forgets_the_login_here_even_when_the_server_cannot_be_told()
    {
        using var f = new CloudFixture();
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password, "Ada");
        f.LogIn();
        f.Fake.FailNext("logout", "Unreachable", "Cannot reach the server");
        f.Manager.LogOut();
        f.Host.StepSeconds(1);
        Assert.Equal(1, f.Fake.CallsOf("logout"));
        Assert.False(f.Client.IsClientLoggedIn());
        Assert.False(f.OnCloudPage);
        Assert.Equal("", RememberedLogin.Password);
        Assert.Equal("", Prefs.GetString(PrefKeys.Username));
        f.Host.StepSeconds(2);
        Assert.Equal(1, f.Fake.CallsOf("login"));
    }

    [Fact]
    public void An_unreachable_server_keeps_the_password_and_no_internet_sends_nothing()
    {
        using var f = new CloudFixture(host =>
        {
            Prefs.SetString(PrefKeys.Mail, CloudFixture.Mail);
            Credentials.Store.Write(PrefKeys.Password, CloudFixture.Password);
            host.Engine.App.internetReachability = NetworkReachability.NotReachable;
        });
        f.Host.StepSeconds(2);
        Assert.Equal(0, f.Fake.CallsOf("login"));

        f.Host.Engine.App.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        f.Fake.FailNext("login", "Unreachable", "Cannot reach the server");
        f.Host.StepSeconds(2);
        Assert.Equal(1, f.Fake.CallsOf("login"));
        Assert.Equal(CloudFixture.Password, RememberedLogin.Password);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(16, true)]
    [InlineData(17, false)]
    public void The_set_button_takes_display_names_of_four_to_sixteen_characters(int length, bool usable)
    {
        using var f = new CloudFixture();
        var limit = EngineObject.FindObjectOfType<CharacterLimitEnforcer>(includeInactive: true)!;
        limit.nameField!.text = new string('n', length);
        limit.Update();
        Assert.Equal(usable, limit.setButton!.interactable);
    }

    [Fact]
    public void Change_name_while_logged_out_only_shows_the_blue_toast()
    {
        using var f = new CloudFixture(_ => Prefs.SetString(PrefKeys.Username, "Keeper"));
        f.Manager.ChangeName();
        f.Host.StepSeconds(1);
        Assert.Equal("Login/Create account before changing Displayname", f.ToastText);
        Assert.Equal(f.ColourOf(ToastColor.Blue), f.ToastBackdrop);
        Assert.Equal("Keeper", Prefs.GetString(PrefKeys.Username));
        Assert.False(f.NamePromptOpen);
    }

    [Fact]
    public void A_login_without_a_profile_keeps_the_name_and_an_empty_name_opens_the_prompt()
    {
        using var f = new CloudFixture(_ => Prefs.SetString(PrefKeys.Username, "Earlier"));
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.LogIn();
        f.Host.StepSeconds(1);
        Assert.Equal("Earlier", Prefs.GetString(PrefKeys.Username));
        Assert.False(f.NamePromptOpen);

        f.Manager.ChangeName();
        Assert.Equal("", Prefs.GetString(PrefKeys.Username));
        f.Host.StepSeconds(0.4f);
        Assert.False(f.NamePromptOpen);
        f.Host.StepSeconds(0.2f);
        Assert.True(f.NamePromptOpen);

        f.Manager.nameField!.text = "Potato Ada";
        f.Host.Step();
        f.Host.Click(GameObject.Find("Set Button")!.transform);
        f.Host.Step(2);
        Assert.Equal("Potato Ada", Prefs.GetString(PrefKeys.Username));
        Assert.False(f.NamePromptOpen);
    }

    [Fact]
    public void Registering_after_another_account_stored_a_name_does_not_open_the_prompt()
    {
        using var f = new CloudFixture(_ => Prefs.SetString(PrefKeys.Username, "Somebody"));
        f.Press("Register Button");
        Assert.Contains("Registered!", f.Host.Logs);
        Assert.True(f.OnCloudPage);
        f.Host.StepSeconds(1);
        Assert.False(f.NamePromptOpen);
        Assert.Equal(CloudFixture.Password, RememberedLogin.Password);
    }

    [Fact]
    public void Backend_errors_of_the_buttons_are_red_toasts_and_a_reset_mail_is_green_and_forgets_the_password()
    {
        using var f = new CloudFixture();
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.Press("Register Button");
        Assert.Equal("This e-mail is already registered", f.ToastText);
        Assert.Equal(f.ColourOf(ToastColor.Red), f.ToastBackdrop);
        Assert.Contains("This e-mail is already registered", f.Host.Logs);

        Credentials.Store.Write(PrefKeys.Password, CloudFixture.Password);
        f.Press("Forgot Button", password: null);
        Assert.Equal("Password reset Email sent", f.ToastText);
        Assert.Equal(f.ColourOf(ToastColor.Green), f.ToastBackdrop);
        Assert.Equal("", RememberedLogin.Password);
    }

    [Theory]
    [InlineData(1920, 1080, 178)]
    [InlineData(2400, 1080, 222)]
    [InlineData(1600, 1200, 133)]
    [InlineData(1005, 200, 502)]  // 502.5: halves go to the even neighbour
    [InlineData(1015, 200, 508)]  // 507.5
    public void The_aspect_ratio_is_width_over_height_times_a_hundred(int width, int height, int posted)
    {
        Assert.Equal(posted, CloudAccountManager.AspectRatio(width, height));
    }
}
