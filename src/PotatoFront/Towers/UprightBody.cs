using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>
/// Keeps a part of a countryball upright, and at a fixed offset from the tower's centre, while the
/// tower under it turns towards its target: its face, or a badge.
/// </summary>
public class UprightBody : Behaviour
{
    public Vector3 offset;

    public override void LateUpdate()
    {
        var parent = transform.parent;
        if (parent != null)
        {
            transform.position = parent.position + offset;
        }
        transform.rotation = 0;
    }
}
