using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Makes an explosion picture swell and fade over its short life.</summary>
public class BlastFlash : Behaviour
{
    public float duration = 0.4f;
    public float startScale = 0.4f;
    public float endScale = 1.1f;

    private SpriteRenderer? picture;
    private Color baseColour;
    private float age;

    public override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
        baseColour = picture != null ? picture.color : Color.white;
        Apply();
    }

    public override void Update()
    {
        age += Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        float t = Mathf.Clamp01(age / duration);
        float eased = 1 - (1 - t) * (1 - t);
        float s = Mathf.LerpUnclamped(startScale, endScale, eased);
        transform.localScale = new Vector3(s, s, 1);
        if (picture != null)
        {
            picture.color = baseColour.WithAlpha(baseColour.a * (1 - t * t));
        }
    }
}
