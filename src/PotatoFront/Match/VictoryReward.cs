using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// Pays 5 coins the first time the screen carrying it becomes active, then removes itself. The victory pays it
/// as it shows the screen, so the bonus is written before the match save goes, not a frame after.
/// </summary>
public class VictoryReward : Behaviour
{
    bool paid;

    public override void Start() => Pay();

    public void Pay()
    {
        if (paid)
        {
            return;
        }
        paid = true;
        Victory.AddCoins(5);
        Destroy(this);
    }
}
