using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Points a missile's picture along the way it is moving; the missile itself never turns.</summary>
public class FaceFlight : Behaviour
{
    private Vector3 last;
    private bool seen;

    public override void LateUpdate()
    {
        var now = transform.position;
        if (seen && Route2D.Distance(now, last) > 0.0001f)
        {
            transform.rotation = Route2D.Angle(last, now);
        }
        last = now;
        seen = true;
    }
}
