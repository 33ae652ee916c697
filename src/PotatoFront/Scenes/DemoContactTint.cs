using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>A gate that takes the colour of whatever passes through it, with a puff and a pop.</summary>
public sealed class DemoContactTint : Behaviour
{
    public SpriteRenderer? ring;
    public ParticleSystem? puff;
    public AudioSource? sound;
    public AudioClip? popClip;
    public int contacts;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        contacts++;
        if (ring is not null && other.GetComponent<SpriteRenderer>() is { } passer)
        {
            ring.color = passer.color;
        }

        if (puff is not null)
        {
            puff.startColor = ring?.color ?? Color.white;
            puff.Play();
        }

        sound?.PlayOneShot(popClip);
    }
}
