using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Saving;

/// <summary>
/// Puts a saved match back into a freshly built map scene. Nothing is paid or earned here: the towers stand as
/// they were bought, the resources are what they were, and the wave-end steps already ran before the save.
/// </summary>
public static class MatchRestore
{
    /// <summary>While the scene is built: the numbers and the towers, so they all run from the first frame.</summary>
    public static void Apply(MatchSave save, List<(TowerSelection tower, List<int> rows)> pendingRows)
    {
        Prefs.SetInt(PrefKeys.GameMode, save.gameMode);
        Prefs.SetInt(PrefKeys.ReverseMode, save.reverseMode);
        // The pre-match set-up would hand out the sandbox bonus and clear the kills a second time.
        var selector = EngineObject.FindObjectOfType<TacticalSelector>();
        if (selector is not null)
        {
            selector.enabled = false;
        }
        var shop = EngineObject.FindObjectOfType<Shop>();
        if (shop is not null)
        {
            // The shop registers itself at its start, after this; an upgraded tower's mark needs it now.
            if (!EngineObject.IsAlive(Shop.instance))
            {
                Shop.instance = shop;
            }
            shop.potato = save.potato;
            shop.oil = save.oil;
        }
        var health = EngineObject.FindObjectOfType<HealthManager>();
        if (health is not null)
        {
            health.playerHealth = save.health;
        }
        Spawner(save);
        Enemy.kills = save.kills;
        Counters(save);
        if (save.wave > 2)
        {
            EngineObject.FindObjectOfType<pointer>()?.gameObject.SetActive(false);
        }
        Towers(save, pendingRows);
    }

    static void Counters(MatchSave save)
    {
        var stats = EngineObject.FindObjectOfType<MatchStats>();
        if (stats is null)
        {
            return;
        }
        var c = save.counters;
        stats.secondsPlayed = save.timePlayed;
        (stats.rocketsDestroyed, stats.rocketsLeaked) = (c.rocketsDestroyed, c.rocketsLeaked);
        (stats.potatoEarned, stats.potatoSpent, stats.oilEarned, stats.oilSpent) = (c.potatoEarned, c.potatoSpent, c.oilEarned, c.oilSpent);
        (stats.xpGained, stats.damageDealt) = (c.xpGained, c.damageDealt);
        stats.retired.Clear();
        foreach (var (refer, damage) in c.retired)
        {
            stats.retired[refer] = damage;
        }
        // Best-before marks are read at the match's start; the resumed match keeps the ones it began with.
        stats.resumedBests = (c.bestWaveBefore, c.bestKillsBefore);
    }

    static void Spawner(MatchSave save)
    {
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>();
        if (spawner is null)
        {
            return;
        }
        spawner.wave = save.wave;
        spawner.cooldownValue = save.spawner.cooldownValue;
        spawner.cooldown = save.spawner.cooldown;
        spawner.enemiesInWave = save.spawner.enemiesInWave;
        spawner.adTracker = save.spawner.adTracker;
        SpawnWaves.stageInd = save.spawner.stageInd;
    }

    static void Towers(MatchSave save, List<(TowerSelection, List<int>)> pendingRows)
    {
        var placement = EngineObject.FindObjectOfType<TowerPlacement>();
        var rows = GameObject.FindWithTag("UpgradePanelTemplate")?.GetComponent<TowerUpgrade>()?.upgrades ?? [];
        // The tiles are hidden while nothing is being placed, so they are looked up among inactive objects too.
        var tiles = new Dictionary<string, PlacableTile>();
        foreach (var t in EngineObject.FindObjectsOfType<PlacableTile>(true))
        {
            tiles.TryAdd(t.gameObject.name, t);
        }
        var made = new List<TowerSelection?>();
        var next = 0;
        foreach (var saved in save.towers)
        {
            next = Missiles(save, made, next);
            var template = placement?.GetCB(saved.refer).prefab;
            var tile = tiles.GetValueOrDefault(saved.tile);
            if (template is null || tile is null)
            {
                Debug.LogWarning($"A saved '{saved.refer}' on '{saved.tile}' has no place in this map any more; it was left out.");
                made.Add(null);
                continue;
            }
            var tower = Tower(template, saved, tile, placement!, rows);
            made.Add(tower);
            if (saved.upgrades.Count > 0)
            {
                pendingRows.Add((tower, saved.upgrades));
            }
        }
        Missiles(save, made, next);
    }

    /// <summary>The hovering missiles made before the next tower, in the order they were fired; returns the next one left.</summary>
    static int Missiles(MatchSave save, List<TowerSelection?> made, int next)
    {
        for (; next < save.missiles.Count && save.missiles[next].after <= made.Count; next++)
        {
            var saved = save.missiles[next];
            var from = saved.tower >= 0 && saved.tower < made.Count ? made[saved.tower] : null;
            var shooter = from is null ? null : from.GetComponent<TowerA>();
            if (shooter?.projectilePrefab is null)
            {
                continue;
            }
            var missile = EngineObject.Instantiate(shooter.projectilePrefab, new Vector3(saved.x, saved.y, 0), saved.rotation)
                .GetComponent<HomingMissile>();
            if (missile is not null)
            {
                missile.damage_ = saved.damage;
                missile.canPierce = shooter.canPierce;
                missile.audioSource = shooter.audioSource;
                missile.tower = shooter;
            }
        }
        return next;
    }

    static TowerSelection Tower(GameObject template, TowerSave saved, PlacableTile tile, TowerPlacement placement, Upgrade[] rows)
    {
        var ball = EngineObject.Instantiate(template, new Vector3(saved.x, saved.y, 0));
        ball.transform.rotation = saved.rotation;
        if (saved.preplaced)
        {
            ball.name = template.name + " " + MatchSnapshot.PreplacedMark;
        }
        // Already paid for: the purchase step never runs, so the tower is live from its first frame.
        var deploy = ball.GetComponent<DeployTower>();
        if (deploy is not null)
        {
            deploy.enabled = false;
            deploy.towerPlacement = placement;
            var kind = deploy.KindBehaviour();
            if (kind is not null)
            {
                kind.enabled = true;
            }
        }
        tile._isOccupied = true;
        var selection = ball.GetComponent<TowerSelection>()!;
        selection.reference = saved.refer;
        selection._tile = tile;
        selection.description = placement.portugalDesc;
        selection.sellValue = saved.sellValue;
        selection.killCount = saved.killCount;
        Kind(ball, saved, rows);
        return selection;
    }

    static void Kind(GameObject ball, TowerSave saved, Upgrade[] rows)
    {
        foreach (var kind in ball.GetComponents<ISavedTower>())
        {
            kind.RestoreFrom(saved);
        }
        if (ball.GetComponent<TowerA>() is { } shooter)
        {
            foreach (var row in saved.upgrades)
            {
                if (row >= 0 && row < rows.Length)
                {
                    shooter.Upgrade(rows[row]);
                }
            }
        }
        if (saved.tally is { } t)
        {
            var tally = TowerTally.Of(ball.transform);
            (tally.total, tally.thisWave, tally.lastWave, tally.lastWaveSeconds, tally.producer) =
                (t.total, t.thisWave, t.lastWave, t.lastWaveSeconds, t.producer);
        }
    }

    /// <summary>On the first frame, once every object has started: the roster, the clocks and the next wave.</summary>
    public static void Begin(MatchSave save)
    {
        var engine = Engine.Current;
        engine.Random.SetState(save.random);
        engine.PhysicsCarry = save.physicsCarry;
        OpenRoster(save);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>();
        if (spawner is not null && save.autoRunning && Prefs.GetInt(PrefKeys.AutoWaves, 0) == 1)
        {
            spawner.ResumeAutoWaves();
        }
    }

    /// <summary>The roster as the pre-match choice left it, without the choice being offered again.</summary>
    static void OpenRoster(MatchSave save)
    {
        var placement = EngineObject.FindObjectOfType<TowerPlacement>();
        if (placement is null)
        {
            return;
        }
        if (save.gameMode == 0)
        {
            var zone = GameObject.FindWithTag("Scrollable Zone");
            if (zone is not null && zone.transform.childCount > 0)
            {
                var list = zone.transform.GetChild(0);
                for (var i = 0; i < list.childCount; i++)
                {
                    var item = list.GetChild(i);
                    var refer = item.GetComponent<CategoryItem>()?.reference ?? item.gameObject.name;
                    item.gameObject.SetActive(save.team.Contains(refer));
                }
            }
        }
        placement.EndSelection();
        GameObject.Find("StartButton")?.SetActive(false);
        var selector = EngineObject.FindObjectOfType<TacticalSelector>();
        if (selector is not null)
        {
            selector.startButton?.SetActive(false);
            selector.DeleteObj();
        }
    }

    /// <summary>Once the towers have started and found their speakers, the missiles they fired before are heard again.</summary>
    public static void HearMissiles()
    {
        foreach (var missile in EngineObject.FindObjectsOfType<HomingMissile>())
        {
            if (missile.audioSource is null && EngineObject.IsAlive(missile.tower))
            {
                missile.audioSource = missile.tower!.audioSource;
            }
        }
    }

    /// <summary>After the towers' own start, which makes their upgrade panels: the rows paid for show as owned.</summary>
    public static void MarkRows(TowerSelection tower, List<int> rows)
    {
        if (!EngineObject.IsAlive(tower.upgradePanel))
        {
            return;
        }
        foreach (var row in rows)
        {
            tower.upgradePanel!.MarkBought(row);
        }
    }
}
