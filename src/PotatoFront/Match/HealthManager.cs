using System.Collections;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>The player's health; its fall to zero starts the defeat sequence.</summary>
public class HealthManager : Behaviour
{
    public float playerHealth;
    public Text? healthText;
    public GameObject? gameOverObject;

    /// <summary>Raised first when the match is lost, before the end screen shows.</summary>
    public event Action? lost;

    public static HealthManager? instance
    {
        get => MatchState.Current.health;
        set => MatchState.Current.health = value;
    }

    readonly NumberLabel label = new();
    bool endStarted;

    /// <summary>The defeat sequence has begun: the match is over.</summary>
    public bool Defeated => endStarted;

    public override void Awake()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
        Time.timeScale = 1;
    }

    public void TakeDamage(float value) => playerHealth -= value;

    public void GainHealth(float value) => playerHealth += value;

    public override void Update()
    {
        // The last rockets can take more than is left; the counter stops at 0 rather than show a debt.
        label.Show(healthText, MathF.Max(0, playerHealth));
        if (playerHealth <= 0 && !endStarted)
        {
            endStarted = true;
            StartCoroutine(EndSequence());
        }
    }

    IEnumerator EndSequence()
    {
        lost?.Invoke();
        gameOverObject?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        TimeManager.Tagged()?.StopTime();
    }
}
