using System.Collections.Generic;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

using Random = PotatoFront.Platform.Random;

namespace PotatoFront.Towers;

/// <summary>The brick tower: during waves it drops bricks on path points near itself, eleven at most.</summary>
public class TowerE : Behaviour, ISavedTower
{
    public float fireRate = 60;
    public float fireDelay;
    public int count;
    public float range = 2;
    public GameObject? brickPrefab;
    public SpawnWaves? spawnWaves;
    public GameObject[] spawnPoints = [];

    private readonly List<GameObject> inReach = new();

    public override void Start()
    {
        spawnWaves = FindObjectOfType<SpawnWaves>();
        var path = FindObjectOfType<WaypointManager>();
        spawnPoints = path != null ? path.midpoints.ToArray() : [];
    }

    public override void Update()
    {
        if (!IsAlive(spawnWaves) || !spawnWaves!.waveRunning)
        {
            return;
        }
        if (fireDelay <= 0 && count <= 10)
        {
            Throw();
        }
        fireDelay -= Time.deltaTime;
        if (fireDelay < 0)
        {
            fireDelay = 0;
        }
    }

    private void Throw()
    {
        inReach.Clear();
        foreach (var point in spawnPoints)
        {
            if (IsAlive(point) && Route2D.Distance(point.transform.position, transform.position) <= range)
            {
                inReach.Add(point);
            }
        }
        if (inReach.Count == 0 || brickPrefab == null)
        {
            return;
        }
        var spot = inReach[Random.Range(0, inReach.Count)];
        var brick = Instantiate(brickPrefab, spot.transform.position, 0);
        count += 1;
        var behaviour = brick.GetComponent<Brick>();
        if (behaviour != null)
        {
            behaviour.tower = this;
        }
        fireDelay += 60 / fireRate;
    }

    public void SaveInto(TowerSave save) => save.delay = fireDelay;

    public void RestoreFrom(TowerSave save) => fireDelay = save.delay;
}
