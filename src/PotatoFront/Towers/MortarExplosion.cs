using System.Collections.Generic;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A shell landing on the target: all its damage comes in its first step.</summary>
public class MortarExplosion : Behaviour
{
    public float damage_;
    public AudioSource? audioSource;
    public bool canPierce;
    public float range;
    public AudioClip? clip;
    public TowerA? tower;


    public override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        Blast.Strike(transform.position, range, damage_, canPierce, tower);
        if (IsAlive(audioSource) && clip != null)
        {
            audioSource!.PlayOneShot(clip);
        }
        // The sound sets the lifetime; a shell without one still goes away.
        Destroy(gameObject, clip != null ? clip.length : 1f);
    }
}
