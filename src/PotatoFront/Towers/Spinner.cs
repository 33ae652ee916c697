using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Turns a part on and on: heli rotors, shock bolts.</summary>
public class Spinner : Behaviour
{
    public float degreesPerSecond = 900;

    public override void Update()
    {
        transform.localRotation += degreesPerSecond * Time.deltaTime;
    }
}
