using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// Keeps the selected tower's controls on the side of the screen away from the tower, so they never cover it,
/// or on the near side when that hides fewer of the other towers. The side is chosen when a tower is selected and
/// kept while it stays selected.
/// </summary>
public class SelectionSide : Behaviour
{
    public SelectionManager? selection;
    public float margin = 16;

    RectTransform? rect;
    TowerSelection? placedFor;
    readonly List<TowerSelection> towers = new();

    public override void Awake() => rect = transform as RectTransform;

    public override void LateUpdate()
    {
        var tower = selection != null ? selection._tower : null;
        if (rect == null || !IsAlive(tower) || !tower!.isSelected)
        {
            placedFor = null;
            return;
        }
        if (tower == placedFor) return;
        placedFor = tower;
        var cam = Camera.main;
        if (cam == null) return;
        var towerOnRight = cam.WorldToScreenPoint(tower.transform.position).X > Screen.width * 0.5f;
        // Away from the tower, unless the column would hide more of the other towers there than on the near side.
        Place(right: !towerOnRight);
        var hiddenFar = Hidden(cam, tower);
        Place(right: towerOnRight);
        var hiddenNear = Hidden(cam, tower);
        Place(right: hiddenNear < hiddenFar ? towerOnRight : !towerOnRight);
    }

    void Place(bool right)
    {
        var x = right ? 1f : 0f;
        rect!.anchorMin = new Vector2(x, rect.anchorMin.Y);
        rect.anchorMax = new Vector2(x, rect.anchorMax.Y);
        rect.pivot = new Vector2(x, rect.pivot.Y);
        rect.anchoredPosition = new Vector2(right ? -margin : margin, rect.anchoredPosition.Y);
    }

    /// <summary>How many towers the column hides where it stands now; the selected one counts above all others.</summary>
    int Hidden(Camera cam, TowerSelection selected)
    {
        var area = rect!.ScreenRect;
        FindObjectsOfType(towers);
        var count = 0;
        foreach (var other in towers)
        {
            var p = cam.WorldToScreenPoint(other.transform.position);
            if (area.Contains(new Vector2(p.X, p.Y))) count += other == selected ? towers.Count + 1 : 1;
        }
        return count;
    }
}
