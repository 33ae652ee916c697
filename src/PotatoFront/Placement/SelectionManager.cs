using System.Collections;
using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>Picks the tapped tower and owns the controls every selected tower shares.</summary>
public class SelectionManager : Behaviour
{
    /// <summary>A tap this close to a button is a tap on the interface.</summary>
    public const float ButtonGuard = 1.25f;

    /// <summary>A tower this close to a tap is the one tapped.</summary>
    const float TowerReach = 0.8f;

    public TowerPlacement? towerPlacement;
    public Text? sellText;
    public GameObject? sellButton;
    public GameObject? deselectButton;
    public GameObject? killcounter;
    public List<TowerSelection> towers = new();
    public TowerSelection? _tower;
    public Vector2 mousePos;
    public List<Button> rects = new();
    public GameObject? preferenceDropdown;

    public override void Awake() => towerPlacement = FindObjectOfType<TowerPlacement>();

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0) && NothingBeingPlaced())
        {
            var cam = Camera.main;
            if (cam is not null)
            {
                var w = cam.ScreenToWorldPoint(Input.mousePosition);
                mousePos = new Vector2(w.X, w.Y);
            }
            // A press on a widget (a buy button over the map, say) is for the widget, never for a tower under it.
            if (NearestButton() > ButtonGuard && !EventSystem.current.IsPointerOverGameObject())
            {
                FindObjectsOfType(towers);
                StartCoroutine(Select());
            }
        }
        if (Input.GetMouseButtonDown(1)) UnSelect();
    }

    bool NothingBeingPlaced() =>
        towerPlacement is null || (towerPlacement.reference is null && !IsAlive(towerPlacement.towerToPlace));

    float NearestButton()
    {
        FindObjectsOfType(rects);
        var best = float.PositiveInfinity;
        foreach (var button in rects)
        {
            var marker = button.GetComponent<rectPos>() ?? button.gameObject.AddComponent<rectPos>();
            var p = marker.position();
            best = MathF.Min(best, Vector2.Distance(mousePos, new Vector2(p.X, p.Y)));
        }
        return best;
    }

    public IEnumerator Select()
    {
        yield return new WaitForEndOfFrame();
        var best = float.PositiveInfinity;
        foreach (var tower in towers)
        {
            if (!IsAlive(tower)) continue;
            var p = tower.transform.position;
            var r = Vector2.Distance(mousePos, new Vector2(p.X, p.Y));
            if (!(r < best)) continue;
            best = r;
            var deploy = tower.GetComponent<DeployTower>();
            if (best > TowerReach || (deploy is not null && deploy.enabled)) continue;
            if (IsAlive(_tower))
            {
                _tower!.UnSelect();
                preferenceDropdown?.SetActive(false);
            }
            _tower = tower;
            tower.Select();
            if (tower.GetComponent<TowerA>() is { } shooter && preferenceDropdown is not null)
            {
                preferenceDropdown.SetActive(true);
                var dropdown = preferenceDropdown.GetComponent<Dropdown>();
                if (dropdown is not null) dropdown.value = shooter.GetTargetPrference();
            }
        }
    }

    public void UnSelect()
    {
        if (!IsAlive(_tower)) return;
        _tower!.UnSelect();
        if (_tower.GetComponent<TowerA>() is not null) preferenceDropdown?.SetActive(false);
    }

    public void Sell()
    {
        if (IsAlive(_tower)) _tower!.Sell();
        preferenceDropdown?.SetActive(false);
    }

    public void SetPreference(int value)
    {
        if (!IsAlive(_tower) || value is < 0 or > 2) return;
        var shooter = _tower!.GetComponent<TowerA>();
        if (shooter is not null) shooter.targetType = (TowerA.TargetType)value;
    }
}
