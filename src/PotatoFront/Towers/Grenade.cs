using System.Collections.Generic;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Flies to its aim marker and blows up there, whether or not the rocket is still there.</summary>
public class Grenade : Behaviour
{
    public float range;
    public float speed;
    public GameObject? fx;
    public AudioClip? clip;
    public float damage_;
    public ObjectRef<GameObject> position_;
    public bool canPierce;
    public AudioSource? audioSource;
    public TowerA? tower;

    public override void Update()
    {
        if (position_.Target is not { } marker)
        {
            Destroy(gameObject);
            return;
        }
        var goal = marker.transform.position;
        transform.position = Route2D.MoveTowards(transform.position, goal, speed * Time.deltaTime);
        if (Route2D.Distance(transform.position, goal) <= 0.1f)
        {
            Explode();
        }
    }

    private void Explode()
    {
        Blast.SpawnEffect(fx, transform.position, transform.rotation);
        Blast.Strike(transform.position, range, damage_, canPierce, tower);
        if (IsAlive(audioSource))
        {
            if (clip != null)
            {
                audioSource!.PlayOneShot(clip);
            }
        }
        else
        {
            Debug.Log("AudioSource not found!");
        }
        Destroy(gameObject);
    }
}
