using PotatoFront.Feedback;
using PotatoFront.Online;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Online;

public class CloudLogOutTests
{
    public static TheoryData<string, bool, int, string, ToastColor> Cases => new()
    {
        // button, server reachable, sessions of the account left (of two), toast
        { "Log Out Button", true, 1, CloudAccountManager.LoggedOut, ToastColor.Green },
        { "Log Out Everywhere Button", true, 0, CloudAccountManager.LoggedOutEverywhere, ToastColor.Green },
        // This device is logged out either way; only the other devices' sessions are left to say sorry for.
        { "Log Out Button", false, 2, CloudAccountManager.LoggedOut, ToastColor.Green },
        { "Log Out Everywhere Button", false, 2, CloudAccountManager.OthersNotLoggedOut, ToastColor.Red },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_cloud_page_logs_out_here_or_everywhere_and_says_what_happened(string button, bool reachable, int left,
        string toast, ToastColor colour)
    {
        using var f = new CloudFixture();
        var id = f.Fake.Add(CloudFixture.Mail, CloudFixture.Password, "Ada");
        f.LogIn();
        f.Fake.LogInElsewhere(CloudFixture.Mail);
        Assert.True(f.Manager.logOutButtons!.activeInHierarchy);
        if (!reachable) f.Fake.FailNext("logout", "Unreachable", "Cannot reach the server");

        f.Host.Click(GameObject.Find(button)!.transform);
        f.Host.Step(2);
        var prompt = EngineObject.FindObjectOfType<CloudPages>()!.logOutPrompt!;
        if (button == "Log Out Everywhere Button")
        {
            // Other devices are signed out only once the player says so.
            Assert.True(prompt.activeSelf);
            Assert.Equal(0, f.Fake.CallsOf("logout"));
            f.Host.Click(GameObject.Find("Confirm Button")!.transform);
            f.Host.Step(2);
        }

        Assert.False(prompt.activeSelf);
        Assert.Equal(1, f.Fake.CallsOf("logout"));
        Assert.False(f.Client.IsClientLoggedIn());
        Assert.Equal(left, f.Fake.SessionsOf(id));
        Assert.False(f.OnCloudPage);
        Assert.True(f.Manager.emailField!.gameObject.activeInHierarchy);
        Assert.False(f.Manager.logOutButtons.activeSelf);
        Assert.Equal(toast, f.ToastText);
        Assert.Equal(f.ColourOf(colour), f.ToastBackdrop);
    }

    [Fact]
    public void Cancel_keeps_every_device_logged_in()
    {
        using var f = new CloudFixture();
        var id = f.Fake.Add(CloudFixture.Mail, CloudFixture.Password, "Ada");
        f.LogIn();
        f.Host.Click(GameObject.Find("Log Out Everywhere Button")!.transform);
        f.Host.Step(2);
        f.Host.Click(GameObject.Find("Cancel Button")!.transform);
        f.Host.Step(2);
        Assert.False(EngineObject.FindObjectOfType<CloudPages>()!.logOutPrompt!.activeSelf);
        Assert.Equal(0, f.Fake.CallsOf("logout"));
        Assert.True(f.Client.IsClientLoggedIn());
        Assert.Equal(1, f.Fake.SessionsOf(id));
        Assert.True(f.OnCloudPage);
    }
}
