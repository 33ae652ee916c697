using System.Globalization;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>Shows the coin balance in the label of its own object, read from the save file once a second.</summary>
public class CoinManager : Behaviour
{
    Text? label;

    public override void Awake() => label = GetComponent<Text>();

    public override void Start() => InvokeRepeating(nameof(GetCoins), 0f, 1f);

    public void GetCoins()
    {
        var coins = DataManager.LoadCoins();
        if (coins is not null && label is not null) label.text = coins.coins.ToString(CultureInfo.InvariantCulture);
    }
}
