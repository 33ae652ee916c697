using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Shows a shot's trail only when the player wants trails, then leaves the shot.</summary>
public class TrailConfig : Behaviour
{
    public override void Start()
    {
        var trail = GetComponent<TrailRenderer>();
        if (trail is not null) trail.enabled = Prefs.GetInt(PrefKeys.Trails, 0) != 0;
        Destroy(this);
    }
}
