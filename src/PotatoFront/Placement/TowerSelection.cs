using System.Globalization;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>Per-tower state: the tile, the kill count, the selected look and the sale.</summary>
public class TowerSelection : Behaviour, ICountryball
{
    public bool navalTower;
    public TowerPlacement? towerPlacement;
    public SelectionManager? selectionManager;
    public PlacableTile? _tile;
    public bool isSelected;
    public GameObject? description;
    public float sellValue;
    public Text? sellText;
    public GameObject? sellButton;
    public GameObject? deselectButton;
    public GameObject? killCounter;
    public int killCount;
    public TowerUpgrade? upgradePanel;
    public string reference = "";
    public bool skinEquipped;
    public GameObject? skin;
    public GameObject? boost;
    public string ballName = "";
    public string Desc = "";

    private TowerA? shooter;

    // The kills the Spanish shotgun's achievement needs, read from the content once: this runs every frame.
    private int vamosKills = -1;

    public override void Awake() => shooter = GetComponent<TowerA>();

    public override void Start()
    {
        selectionManager = FindObjectOfType<SelectionManager>();
        towerPlacement = FindObjectOfType<TowerPlacement>();
        if (selectionManager is not null)
        {
            sellButton = selectionManager.sellButton;
            deselectButton = selectionManager.deselectButton;
            sellText = selectionManager.sellText;
            killCounter = selectionManager.killcounter;
        }
        else if (IsAlive(shooter))
        {
            shooter!.ShowRange(false);
        }
        if (IsAlive(shooter)) MakeUpgradePanel();
    }

    void MakeUpgradePanel()
    {
        var template = GameObject.FindWithTag("UpgradePanelTemplate");
        if (template is null) return;
        var copy = Instantiate(template, template.transform.position, 0f, template.transform.parent);
        copy.tag = "Untagged";
        upgradePanel = copy.GetComponent<TowerUpgrade>();
        if (upgradePanel is not null) upgradePanel.tower = shooter;
    }

    public override void Update()
    {
        if (isSelected) SetKillText();
        if (IsAlive(shooter) && IsAlive(upgradePanel))
        {
            var open = shooter!.enabled && isSelected;
            upgradePanel!.transform.localScale = open ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        }
        if (vamosKills < 0) vamosKills = GameContent.Of(Engine.Current).AchievementCatalog.RuleOf("achievement_vamos")?.count ?? int.MaxValue;
        if (IsAlive(shooter) && killCount >= vamosKills && !Achievements.IsUnlocked("achievement_vamos"))
        {
            shooter!.Vamos();
        }
    }

    void SetKillText()
    {
        var label = killCounter?.GetComponentInChildren<Text>(true);
        if (label is not null) label.text = killCount.ToString(CultureInfo.InvariantCulture);
    }

    public bool CheckSelected() => isSelected;

    public void Select()
    {
        isSelected = true;
        description?.SetActive(true);
        if (towerPlacement is not null)
        {
            towerPlacement.ShowDescription(reference);
            towerPlacement.bottomBar?.SetActive(false);
        }
        if (sellText is not null)
        {
            sellText.gameObject.SetActive(true);
            sellText.text = sellValue.ToString(CultureInfo.InvariantCulture);
        }
        sellButton?.SetActive(true);
        deselectButton?.SetActive(true);
        if (IsAlive(shooter)) shooter!.ShowRange(true);
        if (killCounter is not null)
        {
            killCounter.SetActive(true);
            SetKillText();
        }
    }

    public void UnSelect()
    {
        isSelected = false;
        description?.SetActive(false);
        towerPlacement?.bottomBar?.SetActive(true);
        HideSharedControls();
        if (IsAlive(shooter)) shooter!.ShowRange(false);
    }

    public void Sell()
    {
        boost?.SetActive(false);
        isSelected = false;
        if (_tile is not null)
        {
            _tile.ChangeOccupancy();
            _tile._isOccupied = false;
        }
        if (IsAlive(upgradePanel)) Destroy(upgradePanel!.gameObject);
        if (Shop.instance is not null)
        {
            Shop.instance.potato += sellValue;
            MatchStats.Potatoes(sellValue);
        }
        description?.SetActive(false);
        towerPlacement?.bottomBar?.SetActive(true);
        HideSharedControls();
        if (IsAlive(shooter) && IsAlive(shooter!.zz_rangeIndi)) Destroy(shooter.zz_rangeIndi!);
        Achievements.UnlockOnce("achievement_trader");
        Destroy(gameObject);
    }

    void HideSharedControls()
    {
        sellText?.gameObject.SetActive(false);
        sellButton?.SetActive(false);
        deselectButton?.SetActive(false);
        killCounter?.SetActive(false);
    }

    string ICountryball.Reference => reference;

    bool ICountryball.IsSelected => isSelected;

    PlacableTile? ICountryball.Tile => _tile;

    Behaviour? ICountryball.Placing => GetComponent<DeployTower>();

    void ICountryball.CountKill() => killCount += 1;

    void ICountryball.LetGo()
    {
        var manager = FindObjectOfType<SelectionManager>();
        if (manager != null && manager._tower == this)
        {
            manager.UnSelect();
        }
    }
}
