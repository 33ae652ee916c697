using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// Time played on this map, in real seconds: pauses count, the end screens do not (the match is over). The flush
/// runs on game time, so seconds gathered while time is stopped are written at the first flush after it runs again.
/// </summary>
public class Timer : Behaviour
{
    public float timer;

    // The key is made again only when the scene's name is another string: a flush then makes no string of its own.
    private string? keyScene;
    private string key = "";

    public override void Start()
    {
        var key = Key();
        if (!Prefs.HasKey(key))
        {
            Prefs.SetFloat(key, 0f);
        }
        InvokeRepeating(nameof(ResetTimer), 1, 5);
    }

    public override void Update()
    {
        if (MatchClock.Running)
        {
            timer += Time.unscaledDeltaTime;
        }
        else if (timer > 0)
        {
            // The match is over: its last seconds go in now, as time may never run again in this scene.
            ResetTimer();
        }
    }

    private string Key()
    {
        var scene = SceneManager.GetActiveScene().name;
        if (!ReferenceEquals(scene, keyScene))
        {
            keyScene = scene;
            key = PrefKeys.TimePlayed(scene);
        }
        return key;
    }

    void ResetTimer()
    {
        var key = Key();
        Prefs.SetFloat(key, Prefs.GetFloat(key, 0f) + timer);
        timer = 0;
    }
}
