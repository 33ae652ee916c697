using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// What the match core keeps while the game runs, past the end of a scene: the kill count, the story stage and
/// the scene's singletons. One per engine, so two games in one process share nothing; the design's static names
/// (<see cref="Enemy.kills"/>, <see cref="Shop.instance"/>, ...) read and write this.
/// </summary>
public sealed class MatchState
{
    public int kills;

    /// <summary>
    /// The story stage being played: null until a story match picks it. The rockets and the spawner play the
    /// first stage's rules until then, while the quest line waits for the pick (see <see cref="StageOrFirst"/>
    /// and <see cref="StageOrNone"/>).
    /// </summary>
    public int? stage;

    public Shop? shop;
    public Victory? victory;
    public WaypointManager? waypoints;
    public MatchStats? stats;
    public HealthManager? health;

    /// <summary>
    /// A destroyed rocket pays its XP (never in sandbox mode). The player's level listens, so the match gives XP
    /// without knowing who keeps it.
    /// </summary>
    public event Action<float>? xpEarned;

    public static MatchState Current => Engine.Current.Services.GetOrCreate<MatchState>();

    internal void EarnXp(float xp) => xpEarned?.Invoke(xp);

    public int StageOrFirst => stage ?? 0;

    public int StageOrNone => stage ?? -1;
}
