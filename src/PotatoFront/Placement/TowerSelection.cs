using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>Per-tower state that placement, selection and the kill counter share.</summary>
public class TowerSelection : Behaviour
{
    public bool navalTower;
    public PlacableTile? _tile;
    public bool isSelected;
    public GameObject? description;
    public float sellValue;
    public int killCount;
    public string reference = "";
    public string ballName = "";
    public string Desc = "";

    private TowerA? shooter;

    public override void Awake()
    {
        shooter = GetComponent<TowerA>();
    }

    public override void Update()
    {
        if (IsAlive(shooter) && killCount >= 200 && !Achievements.IsUnlocked("achievement_vamos"))
        {
            shooter!.Vamos();
        }
    }

    public bool CheckSelected() => isSelected;

    public void Select()
    {
        isSelected = true;
        if (IsAlive(shooter))
        {
            shooter!.ShowRange(true);
        }
    }

    public void UnSelect()
    {
        isSelected = false;
        if (IsAlive(shooter))
        {
            shooter!.ShowRange(false);
        }
    }
}
