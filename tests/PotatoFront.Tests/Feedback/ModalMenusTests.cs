using PotatoFront.Feedback;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Feedback;

public class ModalMenusTests
{
    static (TestHost host, GameObject bank, GameObject hack) TowerTest()
    {
        var host = new TestHost(game: true);
        host.Boot(TowerTestScene.Name);
        host.Step(2);
        return (host, EngineObject.FindObjectOfType<BankManager>()!.bankMenu!, EngineObject.FindObjectOfType<HackManager>()!.hackMenu!);
    }

    [Fact]
    public void The_bank_menu_blocks_the_match_and_the_hack_menu_replaces_it_and_closing_it_resumes_the_match()
    {
        var (host, bank, hack) = TowerTest();
        using var _ = host;
        host.Click(GameObject.Find("Bank Button")!.GetComponent<Button>()!);
        host.Step();
        Assert.True(bank.activeSelf);
        Assert.Equal(1, Time.timeScale);

        // The bank menu's veil keeps the hack button out of reach; the menu opens only through its manager.
        host.Click(GameObject.Find("Hack Button")!.GetComponent<Button>()!);
        host.Step();
        Assert.False(hack.activeSelf);
        EngineObject.FindObjectOfType<HackManager>()!.togglepause();
        host.Step();
        Assert.True(hack.activeSelf);
        Assert.False(bank.activeSelf);
        Assert.Equal(0, Time.timeScale);

        host.Click(hack.transform.Find("Card/Close Button")!.GetComponent<Button>()!);
        host.Step();
        Assert.False(hack.activeSelf);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void The_pause_holds_while_one_pausing_menu_hands_over_to_another_and_ends_with_the_last()
    {
        var (host, _, hack) = TowerTest();
        using var __ = host;
        var pause = EngineObject.FindObjectOfType<PauseMenu>()!;
        EngineObject.FindObjectOfType<HackManager>()!.togglepause();
        host.Step();
        Assert.Equal(0, Time.timeScale);

        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.True(pause.ispaused);
        Assert.False(hack.activeSelf);
        Assert.Equal(0, Time.timeScale);
        host.StepSeconds(1);
        Assert.Equal(0, Time.timeScale);

        pause.togglepause();
        host.Step();
        Assert.Equal(1, Time.timeScale);
        Assert.Empty(ModalMenus.Current().holders);
    }
}
