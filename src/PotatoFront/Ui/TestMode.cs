using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>A developer's switch: riches and health enough to play a map to its end.</summary>
public class TestMode : Behaviour
{
    public Shop? shop;

    public override void Awake() => shop = FindObjectOfType<Shop>();

    public void Enable()
    {
        if (shop != null)
        {
            shop.potato = 999999;
            shop.oil = 999999;
        }
        var health = FindObjectOfType<HealthManager>();
        if (health != null)
        {
            health.playerHealth += 9949;
        }
    }
}
