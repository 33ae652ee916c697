using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>The game speed of a match: stopped, normal or double.</summary>
public class TimeManager : Behaviour, IMatchClock
{
    public bool fast;

    /// <summary>The time manager on the object tagged "TimeManager", if the scene has one.</summary>
    public static TimeManager? Tagged()
    {
        var holder = GameObject.FindWithTag("TimeManager");
        return holder == null ? null : holder.GetComponent<TimeManager>();
    }

    public void StopTime()
    {
        SetListener(false);
        Time.timeScale = 0;
    }

    public void ResetTime()
    {
        SetListener(true);
        Time.timeScale = fast ? 2 : 1;
    }

    public void ChangeTime(bool boolean)
    {
        fast = boolean;
        Time.timeScale = fast ? 2 : 1;
    }

    static void SetListener(bool on)
    {
        var listener = FindObjectOfType<AudioListener>();
        if (listener != null)
        {
            listener.enabled = on;
        }
    }
}
