using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// The replay the watching screen is to open next (or why the one asked for cannot be opened), kept by the
/// running engine like a match to resume.
/// </summary>
public sealed class ReplayChoice
{
    public Replay? Replay { get; private set; }
    public string? Problem { get; private set; }

    /// <summary>Where the player goes from the watching screen: the list of replays, or out of the game's way.</summary>
    public string Back { get; private set; } = "";

    public static ReplayChoice Of(Engine engine) => engine.Services.GetOrCreate<ReplayChoice>();

    public static void Watch(Engine engine, Replay replay, string back)
    {
        var choice = Of(engine);
        (choice.Replay, choice.Problem, choice.Back) = (replay, null, back);
    }

    public static void Refuse(Engine engine, string problem, string back)
    {
        var choice = Of(engine);
        (choice.Replay, choice.Problem, choice.Back) = (null, problem, back);
    }
}
