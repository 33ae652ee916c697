using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

/// <summary>What became of a sent score: the board, the score the backend computed, whether it is the player's best, and the place.</summary>
public sealed record ScoreReceipt(string Board, VerifiedScore Score, bool Best, int Position);
