using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Shows the flame cone while its tower's flame burns, with a flicker.</summary>
public class FlameLook : Behaviour
{
    public ParticleSystem? flame;

    private SpriteRenderer? picture;
    private float phase;

    public override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
    }

    public override void LateUpdate()
    {
        if (picture == null)
        {
            return;
        }
        bool burning = IsAlive(flame) && flame!.isPlaying;
        picture.enabled = burning;
        if (!burning)
        {
            return;
        }
        phase += Time.deltaTime * 31;
        float flicker = 1 + 0.08f * Mathf.Sin(phase) + 0.05f * Mathf.Sin(phase * 2.3f);
        transform.localScale = new Vector3(flicker, 2 - flicker, 1);
    }
}
