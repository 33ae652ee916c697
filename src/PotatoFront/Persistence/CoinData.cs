using System.Text.Json.Serialization;

namespace PotatoFront.Persistence;

/// <summary>The record inside Coin.qdx.</summary>
public sealed class CoinData : ISaveRecord<CoinData>
{
    [JsonRequired]
    public int coins;

    public CoinData Copy() => new() { coins = coins };
}
