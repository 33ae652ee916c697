using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>One skin of a match: the countryball it dresses, the picture drawn over the tower, and whether it is worn.</summary>
public sealed class SkinConfig
{
    public string towerReference = "";
    public GameObject? skinPrefab;
    public bool enabled;
    public int index;
    public int unlockLvl;
}
