using PotatoFront.Backend.Client;
using PotatoFront.Feedback;
using PotatoFront.Localisation;

namespace PotatoFront.Online;

/// <summary>
/// Sends a finished match's replay to the verified boards when the player is logged in: the map's board, or the
/// day's for a daily challenge, whose best attempt on this device is kept as well. The toast says what came of it.
/// </summary>
public static class VerifiedScoreSender
{
    [Phrase] public const string Placed = "Score verified: place {0} on the board";
    [Phrase] public const string NotBetter = "Score verified; your best on this board stays";
    [Phrase] public const string NotSent = "Not sent: {0}";

    /// <summary>Hands the replay on; false when nothing was sent (logged out, or no boards on this backend).</summary>
    public static bool Send(byte[] replay, ScoreClaim claim, string? day)
    {
        if (day is not null) DailyBest.Offer(day, claim);
        var client = GameBackend.Client;
        if (!client.IsClientLoggedIn() || client is not IScoreClient scores) return false;
        scores.SubmitScore(replay, claim, day,
            receipt => Toast.ShowWhenReady(receipt.Best
                ? Localised.Format(Placed, receipt.Position + 1)
                : Localised.Text(NotBetter), 4, ToastColor.Green),
            error => Toast.ShowWhenReady(Localised.Format(NotSent, Localised.Text(error.ErrorReport)), 4, ToastColor.Red));
        return true;
    }
}
