using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

public class LevelRoadWheelTests
{
    static ScrollRect OpenRoad(TestHost host)
    {
        host.Boot("Main Menu");
        DataManager.SaveProgress(1, 0);
        SceneManager.LoadScene(PotatoFront.Scenes.LevelRoadScene.Name);
        host.Step(3);
        return GameObject.Find("Road View")!.GetComponent<ScrollRect>()!;
    }

    /// <summary>Down on the ordinary wheel, or a sideways wheel to the right, moves on to the levels ahead.</summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void The_ordinary_wheel_moves_along_the_road(float vertical, float horizontal)
    {
        using var host = new TestHost(game: true);
        var scroll = OpenRoad(host);
        var view = ((RectTransform)scroll.transform).ScreenRect;
        var before = scroll.horizontalNormalizedPosition;
        host.PointerAt(new Vector2(view.x + view.width / 2, view.y + view.height / 2));
        host.Input.At(0, s => s.scroll = new Vector2(horizontal, vertical));
        host.Step(2);
        Assert.True(scroll.horizontalNormalizedPosition > before, $"{before} -> {scroll.horizontalNormalizedPosition}");
    }

    [Fact]
    public void The_road_starts_at_level_one_with_no_level_zero_stop()
    {
        using var host = new TestHost(game: true);
        OpenRoad(host);
        foreach (var label in GameObject.Find("Road")!.GetComponentsInChildren<Text>(true))
        {
            Assert.NotEqual("lvl 0", label.text);
        }
    }
}
