using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class TransformTests
{
    // A range circle is written to the same place every frame; its world place must still follow every change above it.
    [Theory]
    [InlineData("move", 3f, 1f)]
    [InlineData("turn", 0f, 2f)]
    [InlineData("scale", 4f, 0f)]
    public void A_child_rewritten_with_the_same_values_follows_its_parent(string change, float x, float y)
    {
        using var host = new TestHost();
        Transform parent = null!, child = null!;
        host.LoadScene(_ =>
        {
            parent = new GameObject("tower").transform;
            child = new GameObject("circle").transform;
            child.SetParent(parent, false);
            child.localPosition = new Vector3(2, 0, 0);
        });
        Assert.Equal(new Vector3(2, 0, 0), child.position);

        switch (change)
        {
            case "move": parent.position = new Vector3(1, 1, 0); break;
            case "turn": parent.rotation = 90f; break;
            case "scale": parent.localScale = new Vector3(2, 2, 1); break;
        }
        child.localPosition = new Vector3(2, 0, 0);
        child.localScale = Vector3.One;
        child.localRotation = 0f;

        Assert.Equal(x, child.position.X, 4);
        Assert.Equal(y, child.position.Y, 4);
    }

    [Fact]
    public void A_negative_zero_written_over_zero_is_kept()
    {
        using var host = new TestHost();
        Transform t = null!;
        host.LoadScene(_ => t = new GameObject("shot").transform);
        _ = t.position;
        t.localPosition = new Vector3(-0f, 0, 0);
        Assert.True(float.IsNegative(t.localPosition.X));
        Assert.True(float.IsNegative(t.position.X));
    }
}
