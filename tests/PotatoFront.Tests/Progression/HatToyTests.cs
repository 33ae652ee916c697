using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

public class HatToyTests
{
    [Fact]
    public void The_hat_stays_on_until_knocked_off_then_falls_and_is_gone_below_its_boundary()
    {
        using var shop = new ShopFixture();
        var hat = GameObject.Find("Hat")!;
        var start = hat.transform.position;
        shop.Host.StepSeconds(1f);
        Assert.Equal(start, hat.transform.position);

        shop.Host.Click(GameObject.Find("Hat Button")!.GetComponent<Button>()!);
        shop.Host.StepSeconds(0.3f);
        Assert.True(hat.transform.position.Y > start.Y, "it hops first");
        shop.Host.StepSeconds(3f);
        Assert.False(EngineObject.IsAlive(hat));
    }

    [Fact]
    public void The_hat_can_be_picked_up_with_the_pointer_and_dropped()
    {
        using var shop = new ShopFixture();
        var hat = GameObject.Find("Hat")!;
        var camera = Camera.main!;
        var grab = camera.WorldToScreenPoint(hat.transform.position);
        var there = camera.WorldToScreenPoint(hat.transform.position + new System.Numerics.Vector3(-3, 1, 0));
        shop.Host.Input.At(0, s =>
        {
            s.pointer = new System.Numerics.Vector2(grab.X, grab.Y);
            s.SetButton(0, true);
        });
        shop.Host.Input.At(1, s => s.pointer = new System.Numerics.Vector2(there.X, there.Y));
        shop.Host.Step(3);
        Assert.Equal(there.X, camera.WorldToScreenPoint(hat.transform.position).X, 0.5f);
        Assert.True(hat.GetComponent<Rigidbody2D>()!.isDragged);

        shop.Host.Input.At(0, s => s.SetButton(0, false));
        shop.Host.Step();
        Assert.False(hat.GetComponent<Rigidbody2D>()!.isDragged);
        shop.Host.StepSeconds(3f);
        Assert.False(EngineObject.IsAlive(hat));
    }
}
