using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>
/// The placement side of a match: the map's catalogue, the roster bar, the description card with its confirm and
/// cancel controls, the selected tower's controls, the tactical choice and the toast. It has a canvas of its own
/// under the match screen's, so the pause and end screens cover it.
/// </summary>
public static class MatchHudPlacement
{
    public const int CanvasOrder = -1;
    public const int ToastOrder = 50;

    /// <summary>Upgrades offered by every shooting tower of a match, in the content's panel row order; each panel its own copy.</summary>
    public static Upgrade[] Upgrades(GameContent content) => [.. content.Upgrades];

    public static TowerPlacement Build(GameObject managers, GameContent content)
    {
        var shop = managers.GetComponent<Shop>()!;
        shop.upgradeParticles ??= TowerTemplateBuilder.UpgradeMark();
        var records = content.Countryballs;
        var showcase = PlacementShowcase.Wanted(TestMode.developerStart);
        if (showcase) PlacementShowcase.Prepare();
        HideTiles();

        var go = new GameObject("Placement");
        var placement = go.AddComponent<TowerPlacement>();
        placement.shop = shop;
        go.AddComponent<PlacementCue>().placement = placement;
        // Each match gets its own list; the templates in it are the engine's one set.
        placement.countryballs = (Countryball[])TowerTemplates.For(content, Engine.Current).Clone();
        var selection = go.AddComponent<SelectionManager>();
        go.AddComponent<AudioSource>();
        var tactical = go.AddComponent<TacticalSelector>();
        tactical.popSound = new AudioClip("ui/pop", 0.08f);
        var categories = go.AddComponent<CategoryManager>();

        var canvas = UiFactory.Canvas("Placement Canvas", CanvasOrder).transform;
        placement.bottomBar = MatchHudRoster.Build(canvas, records, placement, categories);
        MatchHudDescription.Build(canvas, placement);
        MatchHudCard.Build(go, content);
        MatchHudHints.Build(canvas, go, content);
        MatchHudSelection.Build(canvas, selection, Upgrades(content));
        MatchHudOilNote.Build(content);
        tactical.startButton = MatchHudTactical.Build(canvas, placement, tactical);
        if (EngineObject.FindObjectOfType<BankManager>(true) == null) TowerMenus.Build(canvas);
        if (EngineObject.FindObjectOfType<Toast>(true) == null) ToastPanel.Create(UiFactory.Canvas("Toast Canvas", ToastOrder).transform);
        if (showcase) PlacementShowcase.Add(go, TestMode.developerStart);
        if (TestMode.SkipsChoice(TestMode.developerStart)) OpenRosterAtOnce();
        if (CueShowcase.Wanted(TestMode.developerStart)) CueShowcase.Add(go, TestMode.developerStart);
        return placement;
    }

    /// <summary>For developer scenes: the roster opens at once, with no pre-match choice and no first-match hints.</summary>
    public static void OpenRosterAtOnce()
    {
        var tactical = EngineObject.FindObjectOfType<TacticalSelector>(true);
        if (tactical == null) return;
        tactical.startButton?.SetActive(false);
        tactical.gameObject.AddComponent<RosterOpener>();
        EngineObject.DestroyImmediate(tactical);
        // A developer's start is nobody's first match.
        var hints = EngineObject.FindObjectOfType<FirstMatchHints>(true);
        if (hints != null)
        {
            hints.panel?.SetActive(false);
            EngineObject.DestroyImmediate(hints);
        }
    }

    // Placement tiles show only while a countryball is being placed.
    static void HideTiles()
    {
        var map = GameObject.Find("Map Sprite");
        if (map != null && map.transform.childCount > 1) map.transform.GetChild(1).gameObject.SetActive(false);
    }
}
