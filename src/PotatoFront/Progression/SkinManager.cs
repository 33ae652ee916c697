using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>In a match, dresses each tower whose countryball's skin is equipped, once, in the first frame it is found.</summary>
public class SkinManager : Behaviour
{
    public SkinConfig[] skinConfigs = [];

    readonly List<TowerSelection> towers = new();

    public override void Awake()
    {
        foreach (var refer in SkinEquiper.skinEquips) Equip(refer);
    }

    /// <summary>Wears every skin of that countryball in this scene.</summary>
    public void Equip(string refer)
    {
        foreach (var config in skinConfigs)
        {
            if (config.towerReference == refer) config.enabled = true;
        }
    }

    public override void Update()
    {
        FindObjectsOfType(towers);
        for (var t = 0; t < towers.Count; t++)
        {
            var tower = towers[t];
            for (var c = 0; c < skinConfigs.Length; c++)
            {
                var config = skinConfigs[c];
                if (config.towerReference != tower.reference || !config.enabled || tower.skinEquipped || config.skinPrefab is null) continue;
                var skin = Instantiate(config.skinPrefab, tower.transform.position, 0f, tower.transform);
                skin.transform.SetAsLastSibling();
                tower.skin = skin;
                tower.skinEquipped = true;
            }
        }
    }
}
