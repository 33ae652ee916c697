using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// While a tower is selected its column of controls is the panel in front: any other control of the match screen
/// that would lie under or over it folds away until the tower is let go, so a press on the panel can only be for
/// the panel.
/// </summary>
public class PanelCover : Behaviour
{
    public SelectionManager? selection;
    public List<RectTransform> controls = new();

    readonly List<RectTransform> folded = new();
    RectTransform? panel;

    public override void Awake() => panel = transform as RectTransform;

    public override void LateUpdate()
    {
        var tower = selection != null ? selection._tower : null;
        var open = panel != null && IsAlive(tower) && tower!.isSelected;
        var area = open ? panel!.ScreenRect : default;
        foreach (var control in controls)
        {
            if (!IsAlive(control)) continue;
            var wasFolded = folded.Contains(control);
            // A folded control is measured as it would stand: the column may have moved to the other side.
            if (wasFolded) control.localScale = Vector3.One;
            var fold = open && Overlaps(area, control.ScreenRect);
            if (fold) control.localScale = Vector3.Zero;
            if (fold && !wasFolded) folded.Add(control);
            else if (!fold && wasFolded) folded.Remove(control);
        }
    }

    static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
