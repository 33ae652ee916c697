using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>Pays 5 coins the first time the screen carrying it becomes active, then removes itself.</summary>
public class VictoryReward : Behaviour
{
    public override void Start()
    {
        Victory.AddCoins(5);
        Destroy(this);
    }
}
