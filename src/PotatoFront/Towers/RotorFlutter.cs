using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A rotor seen from the side: its blade seems to spin as its width swells and shrinks.</summary>
public class RotorFlutter : Behaviour
{
    public float turnsPerSecond = 6;

    private float phase;

    public override void Update()
    {
        phase += turnsPerSecond * Time.deltaTime * Mathf.PI;
        float width = 0.2f + 0.8f * Mathf.Abs(Mathf.Cos(phase));
        transform.localScale = new Vector3(width, 1, 1);
    }
}
