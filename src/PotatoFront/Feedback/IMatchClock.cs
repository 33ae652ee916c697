namespace PotatoFront.Feedback;

/// <summary>What a pausing menu needs of the match's game speed: stop it, and give it back as it was.</summary>
public interface IMatchClock
{
    void StopTime();

    void ResetTime();
}
