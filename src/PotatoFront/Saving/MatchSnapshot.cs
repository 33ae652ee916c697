using System.Globalization;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Saving;

/// <summary>Reads the open match into a save: what the player has, the spawner between waves, every standing tower.</summary>
public static class MatchSnapshot
{
    public static MatchSave Capture(SpawnWaves spawner)
    {
        var engine = Engine.Current;
        var save = new MatchSave
        {
            scene = SceneManager.GetActiveScene().name,
            gameMode = Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault),
            reverseMode = Prefs.GetInt(PrefKeys.ReverseMode, PrefKeys.ReverseModeDefault),
            team = Team(),
            potato = Shop.instance?.potato ?? 0,
            oil = Shop.instance?.oil ?? 0,
            health = HealthManager.instance?.playerHealth ?? 0,
            wave = spawner.wave,
            spawner = new SpawnerSave
            {
                cooldownValue = spawner.cooldownValue,
                cooldown = spawner.cooldown,
                enemiesInWave = spawner.enemiesInWave,
                adTracker = spawner.adTracker,
                stageInd = SpawnWaves.stageInd,
            },
            kills = Enemy.kills,
            timePlayed = MatchStats.instance?.secondsPlayed ?? 0,
            counters = Counters(),
            random = engine.Random.GetState(),
            physicsCarry = engine.PhysicsCarry,
            autoRunning = spawner.spawnWavesRunning,
        };
        var towers = new List<TowerSelection>();
        foreach (var tower in EngineObject.FindObjectsOfType<TowerSelection>())
        {
            // A tower still following the pointer is not bought yet; a story level's own never was, and stands.
            var deploy = tower.GetComponent<DeployTower>();
            if (deploy is not null && deploy.enabled && !tower.gameObject.name.Contains(PreplacedMark))
            {
                continue;
            }
            towers.Add(tower);
            save.towers.Add(Tower(tower));
        }
        Missiles(save, towers);
        RefundWaitingStrike(save);
        return save;
    }

    static CountersSave Counters()
    {
        var stats = MatchStats.instance;
        if (!EngineObject.IsAlive(stats))
        {
            return new CountersSave();
        }
        return new CountersSave
        {
            rocketsDestroyed = stats!.rocketsDestroyed,
            rocketsLeaked = stats.rocketsLeaked,
            potatoEarned = stats.potatoEarned,
            potatoSpent = stats.potatoSpent,
            oilEarned = stats.oilEarned,
            oilSpent = stats.oilSpent,
            xpGained = stats.xpGained,
            damageDealt = stats.damageDealt,
            bestWaveBefore = stats.bestWaveBefore,
            bestKillsBefore = stats.bestKillsBefore,
            retired = new Dictionary<string, float>(stats.retired),
        };
    }

    /// <summary>An airstrike bought but not yet sent is not carried over: its price goes back with the save.</summary>
    static void RefundWaitingStrike(MatchSave save)
    {
        var strike = EngineObject.FindObjectOfType<PowerupManager>();
        if (strike is null || !strike.callingStrike)
        {
            return;
        }
        save.potato += strike.paid;
        save.counters.potatoSpent -= strike.paid;
    }

    static void Missiles(MatchSave save, List<TowerSelection> towers)
    {
        foreach (var missile in EngineObject.FindObjectsOfType<HomingMissile>())
        {
            var shooter = EngineObject.IsAlive(missile.tower) ? missile.tower!.GetComponent<TowerSelection>() : null;
            var from = shooter is null ? -1 : towers.IndexOf(shooter);
            if (from < 0)
            {
                continue;
            }
            var after = 0;
            while (after < towers.Count && towers[after].GetInstanceID() < missile.GetInstanceID())
            {
                after++;
            }
            var p = missile.transform.position;
            save.missiles.Add(new MissileSave
            {
                tower = from,
                after = after,
                x = p.X,
                y = p.Y,
                rotation = missile.transform.rotation,
                damage = missile.damage_,
            });
        }
    }

    /// <summary>The countryballs the tactical pick kept: the roster items marked for the match.</summary>
    static List<string> Team()
    {
        var team = new List<string>();
        if (Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault) != 0)
        {
            return team;
        }
        var zone = GameObject.FindWithTag("Scrollable Zone");
        if (zone is null || zone.transform.childCount == 0)
        {
            return team;
        }
        var list = zone.transform.GetChild(0);
        for (var i = 0; i < list.childCount; i++)
        {
            var item = list.GetChild(i).GetComponent<CategoryItem>();
            if (item is not null && item.isSelectedTactical)
            {
                team.Add(item.reference);
            }
        }
        return team;
    }

    /// <summary>What a story level's own countryballs carry in their object name.</summary>
    public const string PreplacedMark = "preplaced cb";

    static TowerSave Tower(TowerSelection tower)
    {
        var p = tower.transform.position;
        var save = new TowerSave
        {
            refer = tower.reference,
            tile = EngineObject.IsAlive(tower._tile) ? tower._tile!.gameObject.name : "",
            x = p.X,
            y = p.Y,
            rotation = tower.transform.rotation,
            killCount = tower.killCount,
            sellValue = tower.sellValue,
            preplaced = tower.gameObject.name.Contains(PreplacedMark),
        };
        // Only a shooter's panel has rows to buy; every other kind's list stays empty.
        save.upgrades = Bought(tower.upgradePanel);
        foreach (var kind in tower.GetComponents<ISavedTower>())
        {
            kind.SaveInto(save);
        }
        if (tower.GetComponent<TowerTally>() is { } tally)
        {
            save.tally = new TallySave
            {
                total = tally.total,
                thisWave = tally.thisWave,
                lastWave = tally.lastWave,
                lastWaveSeconds = tally.lastWaveSeconds,
                producer = tally.producer,
            };
        }
        return save;
    }

    static List<int> Bought(TowerUpgrade? panel)
    {
        var rows = new List<int>();
        if (!EngineObject.IsAlive(panel) || panel!.bought.Length == 0)
        {
            return rows;
        }
        foreach (var part in panel.bought.Split(','))
        {
            rows.Add(int.Parse(part, CultureInfo.InvariantCulture));
        }
        return rows;
    }
}
