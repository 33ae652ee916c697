namespace PotatoFront.Persistence;

/// <summary>What a key does in a match, in the order the controls page lists them.</summary>
public enum GameAction
{
    Pause,
    Speed,
    Restart,
    Back,
    Airstrike,
}
