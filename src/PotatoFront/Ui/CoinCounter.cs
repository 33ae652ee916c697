using System.Globalization;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>The player's coins on a menu, read from the coin file when the menu opens.</summary>
public class CoinCounter : Behaviour
{
    public Text? label;

    public override void Start()
    {
        if (label == null)
        {
            return;
        }
        var held = DataManager.LoadCoins();
        label.text = held == null ? "?" : held.coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
