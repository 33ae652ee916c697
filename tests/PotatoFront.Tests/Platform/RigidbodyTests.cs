using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class RigidbodyTests
{
    static Rigidbody2D Body(TestHost host, Vector3 at, Action<Rigidbody2D>? setup = null)
    {
        Rigidbody2D body = null!;
        host.LoadScene(_ =>
        {
            var go = new GameObject("Body");
            go.transform.position = at;
            body = go.AddComponent<Rigidbody2D>();
            setup?.Invoke(body);
        });
        return body;
    }

    [Fact]
    public void A_dynamic_body_falls_under_gravity_and_a_kinematic_one_stays()
    {
        using var host = new TestHost();
        var body = Body(host, new Vector3(0, 10, 0));
        host.StepSeconds(1f);
        // Half g t squared, give or take the fixed steps.
        Assert.InRange(body.transform.position.Y, 10 - 5.1f, 10 - 4.7f);
        Assert.InRange(body.velocity.Y, -9.9f, -9.6f);

        body.bodyType = RigidbodyType2D.Kinematic;
        var y = body.transform.position.Y;
        host.StepSeconds(0.5f);
        Assert.Equal(y, body.transform.position.Y);
    }

    [Fact]
    public void A_body_lands_on_its_floor_and_keeps_still_while_the_game_is_paused()
    {
        using var host = new TestHost();
        var body = Body(host, new Vector3(0, 2, 0), b =>
        {
            b.floor = 0;
            b.velocity = new Vector2(3, 0);
        });
        host.StepSeconds(2f);
        Assert.Equal(0, body.transform.position.Y);
        Assert.InRange(MathF.Abs(body.velocity.Y), 0, 0.3f);
        Assert.True(body.velocity.X < 0.1f, "the floor takes its sideways speed");

        body.transform.position = new Vector3(0, 5, 0);
        host.TimeScale = 0;
        host.StepSeconds(1f);
        Assert.Equal(5, body.transform.position.Y);
        host.TimeScale = 1;
    }

    [Fact]
    public void A_dragged_body_follows_the_pointer_and_flies_on_at_the_speed_it_was_thrown()
    {
        using var host = new TestHost();
        var body = Body(host, Vector3.Zero);
        host.Step();
        body.BeginDrag();
        for (var i = 1; i <= 6; i++)
        {
            host.Step();
            body.DragTo(new Vector2(i * 0.1f, 0));
        }
        Assert.Equal(new Vector3(0.6f, 0, 0), body.transform.position, new Vector3Comparer(1e-4f));
        Assert.InRange(body.velocity.X, 5.9f, 6.1f);
        host.Step(10);
        Assert.Equal(0.6f, body.transform.position.X, 1e-4f);

        body.EndDrag();
        host.StepSeconds(0.5f);
        Assert.InRange(body.transform.position.X, 0.6f + 2.8f, 0.6f + 3.2f);
        Assert.True(body.transform.position.Y < -1f);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
