using PotatoFront.Feedback;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Feedback;

public class PerEngineFeedbackTests
{
    /// <summary>What the first toast of a fresh scene of this engine shows once it has started.</summary>
    static string Shown(TestHost host)
    {
        host.LoadScene(_ => ToastPanel.Create(UiFactory.Canvas("Canvas").transform));
        host.Step();
        return Toast.Instance!.toastText!.text;
    }

    [Fact]
    public void Each_engine_keeps_its_own_developer_start_and_waiting_message()
    {
        using var first = new TestHost();
        first.Engine.MakeCurrent();
        DeveloperStart.Mode = "rich";
        Toast.ShowWhenReady("Could not read the save file Coin.qdx.", 6, ToastColor.Red);

        using var second = new TestHost();
        second.Engine.MakeCurrent();
        Assert.Null(DeveloperStart.Mode);
        Assert.Equal("", Shown(second));

        first.Engine.MakeCurrent();
        Assert.Equal("rich", DeveloperStart.Mode);
        Assert.Equal("Could not read the save file Coin.qdx.", Shown(first));
    }
}
