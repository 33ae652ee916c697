using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// Match controls that mean nothing before the team is picked (the airstrike, the wave preview) would sit over the
/// pool that opens along the top edge; they stay out of sight until the pick is over. Only what this hid comes
/// back, so a control another rule keeps off (the airstrike on story maps) stays off. Those marked in
/// <see cref="underMenus"/> also keep out of sight while a menu or an end screen is up, which they may stand under.
/// </summary>
public class HideWhilePicking : Behaviour
{
    public GameObject[] targets = [];
    public bool[] underMenus = [];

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
        // Stopped time means a menu or an end screen is up; a lost match shows its screen before time stops.
        var covered = Time.timeScale == 0 || (HealthManager.instance is { } health && health.playerHealth <= 0);
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (!IsAlive(target))
            {
                continue;
            }
            var hide = picking || (covered && i < underMenus.Length && underMenus[i]);
            if (hide && target.activeSelf)
            {
                target.SetActive(false);
                hidden[i] = true;
            }
            else if (!hide && hidden[i])
            {
                target.SetActive(true);
                hidden[i] = false;
            }
        }
    }
}
