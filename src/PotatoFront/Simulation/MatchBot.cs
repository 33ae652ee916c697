namespace PotatoFront.Simulation;

/// <summary>A scripted player. It looks at the match every few frames and acts through its hands only.</summary>
public abstract class MatchBot
{
    /// <summary>How often the bot looks: a player does not act every sixtieth of a second either.</summary>
    public const int ThinkEvery = 6;

    public abstract string Name { get; }

    /// <summary>The "GameMode" preference the bot plays in: 1, every unlocked countryball.</summary>
    public virtual int GameMode => 1;

    /// <summary>The bot presses Play itself; otherwise the runner starts the waves as the match opens.</summary>
    public virtual bool StartsWaves => false;

    public abstract void Think(BotHands hands, MatchSight sight);

    /// <summary>Makes a bot from its command-line name, or null with the reason.</summary>
    public static MatchBot? Create(string name, IEnumerable<string> refers, out string? error)
    {
        error = null;
        if (name == "starter")
        {
            return new StarterBot();
        }
        if (name == "greedy")
        {
            return new GreedyBot();
        }
        if (name == "hints")
        {
            return new HintsBot();
        }
        if (name.StartsWith("mono:", StringComparison.Ordinal))
        {
            var refer = name["mono:".Length..];
            foreach (var known in refers)
            {
                if (known == refer)
                {
                    return new MonoBot(refer);
                }
            }
            error = $"there is no countryball '{refer}' for {name}; the countryballs are: {string.Join(", ", refers)}";
            return null;
        }
        error = $"there is no bot named '{name}'; the bots are: starter, greedy, hints, mono:REF (REF a countryball)";
        return null;
    }
}
