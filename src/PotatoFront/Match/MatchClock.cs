namespace PotatoFront.Match;

/// <summary>
/// Whether the match is being played, for the clocks of time played: they stop when it is won or lost, so an end
/// screen left open adds nothing, and a map's go on when the player plays on past its victory.
/// </summary>
public static class MatchClock
{
    public static bool Running =>
        HealthManager.instance is not { Defeated: true } && Victory.instance is not { ended: true };
}
