using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>A catalogue entry of a map: the reference that keys it everywhere, its tower template and its price in potatoes.</summary>
[Serializable]
public struct Countryball
{
    public string? refer;
    public GameObject? prefab;
    public float price;

    public Countryball(string refer, GameObject prefab, float price)
    {
        this.refer = refer;
        this.prefab = prefab;
        this.price = price;
    }
}
