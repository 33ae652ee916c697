using System.Collections.Generic;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Follows one rocket, picking another at random when it is gone, and bursts on arrival.</summary>
public class HomingMissile : Behaviour
{
    public float range;
    public float speed;
    public GameObject? fx;
    public AudioClip? clip;
    public float damage_;
    public bool canPierce;
    public AudioSource? audioSource;
    public Transform? target;
    public TowerA? tower;


    public override void Update()
    {
        if (!IsAlive(target))
        {
            target = TowerA.RandomRocket()?.transform;
            return;
        }
        var goal = target!.position;
        transform.position = Route2D.MoveTowards(transform.position, goal, speed * Time.deltaTime);
        if (Route2D.Distance(transform.position, goal) <= 0.1f)
        {
            Explode();
        }
    }

    private void Explode()
    {
        Blast.Strike(transform.position, range, damage_, canPierce, tower);
        if (IsAlive(audioSource) && clip != null)
        {
            audioSource!.PlayOneShot(clip);
        }
        Blast.SpawnEffect(fx, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
