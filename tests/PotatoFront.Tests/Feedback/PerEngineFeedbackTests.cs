using PotatoFront.Feedback;

namespace PotatoFront.Tests.Feedback;

public class PerEngineFeedbackTests
{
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
        Assert.Null(ToastState.Current.pendingText);

        first.Engine.MakeCurrent();
        Assert.Equal("rich", DeveloperStart.Mode);
        Assert.Equal("Could not read the save file Coin.qdx.", ToastState.Current.pendingText);
    }
}
