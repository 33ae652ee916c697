using System.Collections;
using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>
/// The map's catalogue, and the controller that turns a choice in the roster into a bought tower on a tile.
/// </summary>
public partial class TowerPlacement : Behaviour
{
    [Phrase] public const string NoPotatoes = "Not Enough Potatoes";

    /// <summary>How far from the pointer a tile (or the pending tower, for a tap) may be.</summary>
    internal const float Reach = 0.75f;

    public Countryball[] countryballs = [];
    public GameObject? portugalDesc;
    public GameObject? bottomBar;
    public Shop? shop;
    public Vector2 mousepos;
    public List<GameObject> spawnZones = new();
    public GameObject? spawnZoneHolder;
    public GameObject? towerToPlace;
    public PlacableTile? tileToPlace;
    public GameObject? cancelButton;
    public GameObject? checkButton;
    public string? reference;
    public bool bankPlaced;
    public bool hackerPlaced;
    public bool selectionEnd;
    public bool towerPlaced;
    public GameObject? ball;
    public bool statsMode;
    public GameObject[] gameCompos = [];

    public override void Awake()
    {
        var map = GameObject.Find("Map Sprite");
        if (map is not null && map.transform.childCount > 1)
        {
            spawnZoneHolder = map.transform.GetChild(1).gameObject;
        }
        CategoryItem.started = false;
    }

    public override void Update()
    {
        bankPlaced = FindObjectOfType<TowerC>() is not null;
        hackerPlaced = FindObjectOfType<TowerD>() is not null;
    }

    public override void LateUpdate()
    {
        if (reference is not null)
        {
            spawn(reference);
            ShowDescription(reference);
            if (IsAlive(towerToPlace))
            {
                ApplyConfirmationRule();
            }
            if (Input.GetMouseButtonDown(1))
            {
                CancelReference();
            }
        }
        var cam = Camera.main;
        if (cam is not null)
        {
            var world = cam.ScreenToWorldPoint(Input.mousePosition);
            mousepos = new Vector2(world.X, world.Y);
        }
    }

    static bool OnPhone => Application.isMobilePlatform;

    void ApplyConfirmationRule()
    {
        if (!Prefs.HasKey(PrefKeys.PurchaseConfirmation))
        {
            Prefs.SetInt(PrefKeys.PurchaseConfirmation, PrefKeys.PurchaseConfirmationCreated(OnPhone));
        }
        var pending = towerToPlace!.GetComponent<TowerSelection>();
        var onTile = pending is not null && IsAlive(pending._tile);
        switch (Prefs.GetInt(PrefKeys.PurchaseConfirmation))
        {
            case 0:
                if (Input.GetMouseButtonDown(0) && onTile && PointerDistance(towerToPlace) <= Reach)
                {
                    StartCoroutine(Confirm(0f));
                }
                break;
            case 1:
                checkButton?.SetActive(true);
                if (!OnPhone && Input.GetMouseButtonDown(0) && onTile)
                {
                    towerPlaced = true;
                }
                break;
        }
    }

    static float PointerDistance(GameObject target)
    {
        var cam = Camera.main;
        if (cam is null) return float.PositiveInfinity;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        var t = target.transform.position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(t.X, t.Y));
    }

    /// <summary>The placement step: finds the free tile under the pointer and makes or moves the pending tower there.</summary>
    public void spawn(string r)
    {
        GameObject.FindGameObjectsWithTag("SpawnZone", spawnZones);
        var tile = NearestTile(out var distance);
        if (tile is null || distance > Reach || tile._isOccupied) return;
        tileToPlace = tile;
        if (IsAlive(towerToPlace))
        {
            MovePending(tile);
            return;
        }
        MakePending(r, tile);
    }

    PlacableTile? NearestTile(out float best)
    {
        best = float.PositiveInfinity;
        PlacableTile? nearest = null;
        foreach (var zone in spawnZones)
        {
            var p = zone.transform.position;
            var d = Vector2.Distance(mousepos, new Vector2(p.X, p.Y));
            if (d >= best) continue;
            var tile = zone.GetComponent<PlacableTile>();
            if (tile is null) continue;
            best = d;
            nearest = tile;
        }
        return nearest;
    }

    void MovePending(PlacableTile tile)
    {
        if (!OnPhone && towerPlaced) return;
        var selection = towerToPlace!.GetComponent<TowerSelection>();
        if (selection is null || tile.isWater != selection.navalTower) return;
        towerToPlace.transform.position = tile.transform.position;
        selection._tile = tile;
    }

    void MakePending(string r, PlacableTile tile)
    {
        var entry = GetCB(r);
        if (entry.prefab is null) return;
        if ((r == "switzerland" && bankPlaced) || (r == "italy" && hackerPlaced)) return;
        var naval = entry.prefab.GetComponent<TowerSelection>()?.navalTower ?? false;
        if (tile.isWater != naval) return;
        var p = tile.transform.position;
        ball = Instantiate(entry.prefab, new Vector3(p.X, p.Y, 0));
        towerToPlace = ball;
        ball.GetComponent<DeployTower>()?.CheckValue(entry.price);
        var selection = ball.GetComponent<TowerSelection>();
        if (selection is not null) selection.description = portugalDesc;
        ConfirmSpawn(r);
    }

    void ConfirmSpawn(string r)
    {
        var selection = towerToPlace!.GetComponent<TowerSelection>();
        if (selection is not null)
        {
            selection.reference = r;
            selection._tile = tileToPlace;
        }
        if (!OnPhone) return;
        if (!Prefs.HasKey(PrefKeys.PurchaseConfirmation))
        {
            Prefs.SetInt(PrefKeys.PurchaseConfirmation, PrefKeys.PurchaseConfirmationCreated(OnPhone));
            checkButton?.SetActive(true);
            return;
        }
        switch (Prefs.GetInt(PrefKeys.PurchaseConfirmation))
        {
            case 1:
                checkButton?.SetActive(true);
                break;
            case 0:
                StartCoroutine(Confirm(0.03f));
                break;
        }
    }

    public IEnumerator Confirm(float f)
    {
        yield return new WaitForSeconds(f);
        Confirm();
    }

    public void Confirm()
    {
        if (!IsAlive(towerToPlace)) return;
        var deploy = towerToPlace!.GetComponent<DeployTower>();
        if (deploy is null) return;
        deploy.towerPlacement = this;
        deploy.Deploy();
    }

    public void Buy(float value)
    {
        if (shop is null || !IsAlive(towerToPlace)) return;
        if (value > shop.potato)
        {
            Notice.Show(NoPotatoes, 2f, ToastColor.Red);
            return;
        }
        var selection = towerToPlace!.GetComponent<TowerSelection>();
        selection?._tile?.ChangeOccupancy();
        if (IsAlive(spawnZoneHolder)) StartCoroutine(ToogleSpawnHolder(false));
        reference = null;
        cancelButton?.SetActive(false);
        checkButton?.SetActive(false);
        ShowDescription(null);
        tileToPlace = null;
        if (selection is not null)
        {
            selection.sellValue = MathF.Round(value * 0.5f, MidpointRounding.ToEven);
            selection.description?.SetActive(false);
        }
        shop.potato -= value;
        MatchStats.Potatoes(-value);
        towerPlaced = false;
        towerToPlace = null;
    }

    public void SetReference(string refer)
    {
        if (selectionEnd)
        {
            reference = refer;
            bottomBar?.SetActive(false);
            cancelButton?.SetActive(true);
            ShowDescription(refer);
            if (IsAlive(spawnZoneHolder)) StartCoroutine(ToogleSpawnHolder(true));
            return;
        }
        var adder = FindObjectOfType<TowerAdder>();
        if (adder is not null && adder.AddTower(refer)) return;
        FindObjectOfType<TowerRemover>()?.RemoveTower(refer);
    }

    public void CancelReference()
    {
        if (IsAlive(spawnZoneHolder)) StartCoroutine(ToogleSpawnHolder(false));
        reference = null;
        cancelButton?.SetActive(false);
        checkButton?.SetActive(false);
        bottomBar?.SetActive(true);
        ShowDescription(null);
        if (tileToPlace is not null)
        {
            tileToPlace._isOccupied = false;
            tileToPlace = null;
        }
        if (IsAlive(towerToPlace)) Destroy(towerToPlace!);
        towerToPlace = null;
        towerPlaced = false;
    }

    /// <summary>
    /// The match is over: a countryball still in the hand goes back, and the lit tiles go out at once, so neither
    /// shows behind an end screen (the usual delay runs on game time, which has stopped).
    /// </summary>
    public void DropPending()
    {
        if (reference is null && !IsAlive(towerToPlace)) return;
        CancelReference();
        if (IsAlive(spawnZoneHolder)) spawnZoneHolder!.SetActive(false);
    }

    public IEnumerator ToogleSpawnHolder(bool b)
    {
        yield return new WaitForSeconds(0.1f);
        if (IsAlive(spawnZoneHolder)) spawnZoneHolder!.SetActive(b);
    }

    public void EndSelection()
    {
        var zone = GameObject.FindWithTag("Scrollable Zone");
        if (zone is not null && zone.transform.childCount > 0)
        {
            var list = zone.transform.GetChild(0);
            for (var i = 0; i < list.childCount; i++)
            {
                var item = list.GetChild(i).gameObject;
                var category = item.GetComponent<CategoryItem>();
                if (category is not null) category.isSelectedTactical = item.activeSelf;
                var unlock = item.GetComponent<UnlockInfo>();
                if (unlock is not null) unlock.enabled = true;
            }
        }
        selectionEnd = true;
        foreach (var c in gameCompos) c?.SetActive(true);
        CategoryButton.allButton?.Select();
        CategoryItem.started = true;
    }

    public bool SelectionEnded() => selectionEnd;

    public Countryball GetCB(string? refe)
    {
        foreach (var c in countryballs)
        {
            if (c.refer == refe) return c;
        }
        return default;
    }

    public DeployTower?[] GetCBObjs()
    {
        var result = new DeployTower?[countryballs.Length];
        for (var i = 0; i < countryballs.Length; i++) result[i] = countryballs[i].prefab?.GetComponent<DeployTower>();
        return result;
    }

    public Countryball[] GetCBArray() => countryballs;
}
