using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>
/// The muzzle flash of a shot and, for towers that hit directly, a tracer to the rocket, so every shot
/// can be seen. It watches the tower's cooldown: a shot is the cooldown jumping up.
/// </summary>
public class ShotFlash : Behaviour
{
    public TowerA? tower;
    public SpriteRenderer? flash;
    public SpriteRenderer? tracer;
    public float tracerLength = 1;
    public float showFor = 0.06f;

    private float lastDelay;
    private float shownLeft;
    private bool turned;

    public override void Start()
    {
        Hide();
    }

    public override void LateUpdate()
    {
        if (!IsAlive(tower))
        {
            return;
        }
        if (tower!.firedelay > lastDelay + 0.0001f)
        {
            Show();
        }
        lastDelay = tower.firedelay;
        if (shownLeft > 0)
        {
            shownLeft -= Time.deltaTime;
            if (shownLeft <= 0)
            {
                Hide();
            }
        }
    }

    private void Show()
    {
        shownLeft = showFor;
        if (flash != null)
        {
            flash.enabled = true;
            // Alternate the star's angle so quick shots flicker rather than freeze.
            turned = !turned;
            flash.transform.localRotation = turned ? 45 : 0;
        }
        if (tracer == null || !HitsDirectly() || !IsAlive(tower!.target))
        {
            return;
        }
        var from = transform.position;
        var to = tower.target!.transform.position;
        float length = Route2D.Distance(from, to);
        tracer.enabled = true;
        tracer.transform.position = new Vector3((from.X + to.X) / 2, (from.Y + to.Y) / 2, 0);
        tracer.transform.rotation = Route2D.Angle(from, to);
        tracer.transform.localScale = new Vector3(length / tracerLength, 1, 1);
    }

    private bool HitsDirectly() =>
        tower!.towerType == TowerA.TowerType.OneTarget || (tower.towerType == TowerA.TowerType.heli && tower.fireIndex != 0);

    private void Hide()
    {
        if (flash != null)
        {
            flash.enabled = false;
        }
        if (tracer != null)
        {
            tracer.enabled = false;
        }
    }
}
