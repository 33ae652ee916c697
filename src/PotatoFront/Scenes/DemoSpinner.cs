using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>Turns its object at a steady rate.</summary>
public sealed class DemoSpinner : Behaviour
{
    public float degreesPerSecond = 45f;

    public override void Update() => transform.rotation += degreesPerSecond * Time.deltaTime;
}
