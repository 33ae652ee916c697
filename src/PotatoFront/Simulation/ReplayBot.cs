namespace PotatoFront.Simulation;

/// <summary>
/// The seat of a replayed match: it thinks nothing, its recorded presses are made for it, and the waves start
/// when the recording presses Play.
/// </summary>
public sealed class ReplayBot(string name, int gameMode) : MatchBot
{
    public override string Name => name;
    public override int GameMode => gameMode;
    public override bool StartsWaves => true;

    public override void Think(BotHands hands, MatchSight sight)
    {
    }
}
