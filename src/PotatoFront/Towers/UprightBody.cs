using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Keeps a countryball's face upright while the tower under it turns towards its target.</summary>
public class UprightBody : Behaviour
{
    public override void LateUpdate()
    {
        transform.rotation = 0;
    }
}
