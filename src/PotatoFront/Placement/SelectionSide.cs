using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Placement;

/// <summary>
/// Keeps the selected tower's controls on the side of the screen away from the tower, so they never cover it
/// or its neighbours. The side is chosen when a tower is selected and kept while it stays selected.
/// </summary>
public class SelectionSide : Behaviour
{
    public SelectionManager? selection;
    public float margin = 16;

    RectTransform? rect;
    TowerSelection? placedFor;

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
        var left = cam.WorldToScreenPoint(tower.transform.position).X > Screen.width * 0.5f;
        var x = left ? 0f : 1f;
        rect.anchorMin = new Vector2(x, rect.anchorMin.Y);
        rect.anchorMax = new Vector2(x, rect.anchorMax.Y);
        rect.pivot = new Vector2(x, rect.pivot.Y);
        rect.anchoredPosition = new Vector2(left ? margin : -margin, rect.anchoredPosition.Y);
    }
}
