using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// Match controls that mean nothing before the team is picked (the airstrike, the wave preview) would sit over the
/// pool that opens along the top edge; they stay out of sight until the pick is over. Only what this hid comes
/// back, so a control another rule keeps off (the airstrike on story maps) stays off.
/// </summary>
public class HideWhilePicking : Behaviour
{
    public GameObject[] targets = [];

    TowerPlacement? placement;
    bool[] hidden = [];

    public override void Start()
    {
        placement = FindObjectOfType<TowerPlacement>();
        hidden = new bool[targets.Length];
    }

    public override void Update()
    {
        var picking = placement != null && !placement.SelectionEnded();
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (!IsAlive(target))
            {
                continue;
            }
            if (picking && target.activeSelf)
            {
                target.SetActive(false);
                hidden[i] = true;
            }
            else if (!picking && hidden[i])
            {
                target.SetActive(true);
                hidden[i] = false;
            }
        }
    }
}
