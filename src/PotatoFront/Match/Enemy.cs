using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>A rocket: flies the route, takes hits, and pays out or hurts the player when it ends.</summary>
public class Enemy : Behaviour
{
    public float health;
    public float startingHealth;
    public bool IsDead;
    public int index;
    public float speed;
    public bool isProtected;
    public float killValue;
    public GameObject? fx;
    public bool canMove = true;
    public float damage;
    public AudioClip? deathExplosion;
    public bool givesOil;
    public float xp;
    public float shockDuration;
    public Image? bar;
    public static int kills
    {
        get => MatchState.Current.kills;
        set => MatchState.Current.kills = value;
    }
    public int nextIndexModifier = 1;
    public static int stageInd
    {
        get => MatchState.Current.StageOrFirst;
        set => MatchState.Current.stage = value;
    }
    public bool isHacked;

    SpriteRenderer? sprite;

    // The slows under way, by the game time each ends: they all last the same, so they end in the order they
    // began. The first is kept in a field; one laid over it while it runs (rare) waits in the queue.
    int slowsUnderWay;
    double slowEndsAt;
    Queue<double>? laterSlowEnds;

    // One look at the match state: a rocket reads its route a few times every frame.
    static GameObject[] Route => WaypointManager.instance?.waypoints ?? Array.Empty<GameObject>();

    public override void Awake() => sprite = GetComponent<SpriteRenderer>();

    public override void Start()
    {
        startingHealth = health;
        xp = health / 12;
        if (Prefs.GetInt(PrefKeys.ReverseMode, PrefKeys.ReverseModeDefault) == 1)
        {
            nextIndexModifier = -1;
            index = Route.Length - 1;
        }
        Face();
    }

    public override void Update()
    {
        shockDuration = Mathf.Max(shockDuration - Time.deltaTime, 0);
        if (health <= 0 && !IsDead)
        {
            Die(false);
        }
        if ((index >= 0 && index < Route.Length) || IsDead)
        {
            Move();
        }
        else
        {
            Die(true);
        }
        if (bar != null)
        {
            bar.fillAmount = health / startingHealth;
        }
    }

    /// <summary>The rocket behind a contact: shots know rockets by the "enemy" tag of the object they touch.</summary>
    public static Enemy? From(Collider2D other) => other.CompareTag("enemy") ? other.GetComponent<Enemy>() : null;

    public void TakeDamage(float value, bool piercing) => TakeDamage(value, piercing, null);

    /// <summary>A hit, credited to the tower whose tally is given (none for an airstrike).</summary>
    public void TakeDamage(float value, bool piercing, TowerTally? by) =>
        Hurt(isProtected && !piercing ? value * 0.5f : value, by);

    /// <summary>Health lost as it stands, armour or not: flames and beams burn through.</summary>
    public void Hurt(float amount, TowerTally? by)
    {
        var before = health;
        health -= amount;
        // Only the health a rocket still had counts: the overkill of a finishing blow is nobody's damage.
        var dealt = Mathf.Max(before, 0) - Mathf.Max(health, 0);
        if (dealt <= 0)
        {
            return;
        }
        MatchStats.Damage(dealt);
        if (IsAlive(by))
        {
            by!.Add(dealt);
        }
    }

    public void SlowDown() => Slow();

    public void Shock(float f)
    {
        if (shockDuration < 0)
        {
            shockDuration = 0;
        }
        shockDuration += f;
    }

    public void SetOrder(int value)
    {
        if (sprite != null)
        {
            sprite.sortingOrder = value;
        }
    }

    public void WrongWay()
    {
        if (index < 1 || index == Route.Length - 1)
        {
            Slow();
            return;
        }
        index -= nextIndexModifier;
        Face();
    }

    // Every slow lasts the same.
    const float SlowSpell = 3;

    /// <summary>
    /// A quarter of the speed for three seconds of game time. Kept as a deadline rather than a timed routine a hit:
    /// it ends in the first frame whose game time reaches it, after the frame's updates, where a routine's timed
    /// wait would have ended it (see <see cref="LateUpdate"/>).
    /// </summary>
    void Slow()
    {
        // A routine is never started on an inactive rocket.
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        isHacked = true;
        speed *= 0.25f;
        var endsAt = Time.timeAsDouble + SlowSpell;
        if (slowsUnderWay++ == 0)
        {
            slowEndsAt = endsAt;
        }
        else
        {
            (laterSlowEnds ??= new Queue<double>()).Enqueue(endsAt);
        }
    }

    /// <summary>The late step runs right after the frame's timed routines: the slows due end here, in order.</summary>
    public override void LateUpdate()
    {
        while (slowsUnderWay > 0 && Time.timeAsDouble >= slowEndsAt)
        {
            speed *= 4;
            isHacked = false;
            if (--slowsUnderWay > 0)
            {
                slowEndsAt = laterSlowEnds!.Dequeue();
            }
        }
    }

    void Move()
    {
        var route = Route;
        if (shockDuration > 0 || route.Length == 0 || !canMove)
        {
            return;
        }
        var target = route[index].transform.position;
        transform.position = Route2D.MoveTowards(transform.position, target, speed * Time.deltaTime * 1.8f);
        if (Route2D.Distance(transform.position, target) < 0.02f)
        {
            index += nextIndexModifier;
            if (index >= 0 && index < route.Length)
            {
                Face();
            }
        }
    }

    void Face()
    {
        var route = Route;
        if (index >= 0 && index < route.Length)
        {
            transform.rotation = Route2D.Angle(transform.position, route[index].transform.position);
        }
    }

    public void Die(bool pathEnd)
    {
        canMove = false;
        IsDead = true;
        if (sprite != null)
        {
            sprite.enabled = false;
        }
        if (!pathEnd)
        {
            kills++;
        }
        MatchStats.RocketGone(destroyed: !pathEnd);
        MatchRecords.EnsureKillsRecord();
        CheckKillsStage();
        MatchRecords.RecordKills(kills);
        Explode();
        Settle(pathEnd);
        Destroy(gameObject);
    }

    static void CheckKillsStage()
    {
        if (!MatchRecords.IsStoryMap())
        {
            return;
        }
        var stage = StageTable.CurrentStage(stageInd);
        if (stage == null || stage.winCondition != StageRules.WinCondition.kills || kills != stage.winConditionsRequired)
        {
            return;
        }
        foreach (var rocket in FindObjectsOfType<Enemy>())
        {
            Destroy(rocket.gameObject);
        }
        Victory.instance?.win();
    }

    void Explode()
    {
        if (fx != null)
        {
            var effect = Instantiate(fx, transform.position, 0);
            Destroy(effect, 2);
        }
        var camera = Camera.main;
        var source = camera == null ? null : camera.GetComponent<AudioSource>();
        if (source != null && deathExplosion != null)
        {
            source.PlayOneShot(deathExplosion);
        }
    }

    void Settle(bool pathEnd)
    {
        if (pathEnd)
        {
            if (HealthManager.instance != null)
            {
                HealthManager.instance.playerHealth -= damage;
            }
            return;
        }
        if (Shop.instance != null)
        {
            if (givesOil)
            {
                Shop.instance.oil += killValue;
                MatchStats.Oil(killValue);
            }
            else
            {
                Shop.instance.potato += killValue;
                MatchStats.Potatoes(killValue);
            }
        }
        GiveXp();
    }

    public void GiveXp()
    {
        if (MatchRecords.IsSandbox())
        {
            return;
        }
        MatchState.Current.EarnXp(xp);
        MatchStats.Xp(xp);
    }
}
