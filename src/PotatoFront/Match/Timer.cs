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

    public override void Start()
    {
        var key = PrefKeys.TimePlayed(SceneManager.GetActiveScene().name);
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

    void ResetTimer()
    {
        var key = PrefKeys.TimePlayed(SceneManager.GetActiveScene().name);
        Prefs.SetFloat(key, Prefs.GetFloat(key, 0f) + timer);
        timer = 0;
    }
}
