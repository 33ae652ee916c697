namespace PotatoFront.Replays;

/// <summary>A replay file that cannot be used; the message is a sentence the player can read.</summary>
public sealed class ReplayFormatException(string message, Exception? inner = null) : Exception(message, inner);
