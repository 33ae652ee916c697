using PotatoFront.Feedback;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>A button that cannot do what it says tells the player why, and what to do instead.</summary>
public class ShutButtonReasonTests
{
    static string Toasted => Toast.Instance!.toastText!.text;

    static Button Press(TestHost host, string scene, string button)
    {
        host.Boot(scene);
        host.Step(3);
        var b = GameObject.Find(button)!.GetComponent<Button>()!;
        host.Click(b);
        host.Step();
        return b;
    }

    [Theory]
    [InlineData(MainMenuScene.Name, "Story Button", MainMenuScene.StoryShut)]
    [InlineData(CloudAccountScene.Name, "Cloud Page Button", CloudAccountScene.CloudShut)]
    public void A_shut_button_says_what_opens_it(string scene, string button, string reason)
    {
        using var host = new TestHost(game: true);
        var pressed = Press(host, scene, button);
        Assert.False(pressed.interactable);
        Assert.True(Toast.Instance!._isToasting);
        Assert.Equal(reason, Toasted);
    }

    [Theory]
    [InlineData("Website Button", "https://potatofront.example/")]
    [InlineData("Feedback Button", "https://potatofront.example/feedback")]
    public void A_link_no_browser_opens_gives_its_address_to_open_by_hand(string button, string address)
    {
        // The test engine has no browser at all.
        using var host = new TestHost(game: true);
        Press(host, MainMenuScene.Name, button);
        Assert.Equal(string.Format(OpenLink.NoBrowser, address), Toasted);
    }
}
