using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>The burst where a rocket dies: swells and fades in a moment of game time.</summary>
public class ExplosionFlash : Behaviour
{
    public float duration = 0.35f;
    public float startScale = 0.4f;
    public float endScale = 1.3f;

    SpriteRenderer? flash;
    float age;

    public override void Awake() => flash = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        age += Time.deltaTime;
        var t = Mathf.Clamp01(age / duration);
        var scale = Mathf.Lerp(startScale, endScale, 1 - (1 - t) * (1 - t));
        transform.localScale = new Vector3(scale, scale, 1);
        if (flash != null)
        {
            var c = flash.color;
            flash.color = new Color(c.r, c.g, c.b, 1 - t);
        }
    }
}
