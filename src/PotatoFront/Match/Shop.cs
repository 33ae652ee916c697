using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>The two in-match currencies and their counters.</summary>
public class Shop : Behaviour
{
    public float potato;
    public float oil;
    public GameObject? upgradeParticles;

    public static Shop? instance;

    public override void Start()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
    }

    public override void Update()
    {
        if (oil >= 100)
        {
            Achievements.UnlockOnce("achievement_knock_knock_its_america");
        }
    }
}
