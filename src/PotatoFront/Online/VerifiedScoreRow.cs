using System.Globalization;
using PotatoFront.Backend.Client;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>One row of a verified board: place, name, wave, kills and time, and a button to watch the match behind it.</summary>
public class VerifiedScoreRow : Behaviour
{
    public Text? rank;
    public Text? player;
    public Text? wave;
    public Text? kills;
    public Text? time;
    public Button? watchButton;
    public VerifiedBoardView? board;
    public string replayId = "";

    public static readonly Color OwnColour = new(0.45f, 1f, 0.45f, 1);
    public static readonly Color OtherColour = new(1, 0.92f, 0.6f, 1);

    public void Show(ScoreRow? row, string? ownAccount)
    {
        gameObject.SetActive(row is not null);
        if (row is null) return;
        var colour = row.AccountId == ownAccount ? OwnColour : OtherColour;
        Set(rank, (row.Position + 1).ToString(CultureInfo.InvariantCulture), colour);
        Set(player, string.IsNullOrEmpty(row.DisplayName) ? "-" : row.DisplayName, colour);
        Set(wave, Localised.Number(row.Wave), colour);
        Set(kills, Localised.Number(row.Kills), colour);
        Set(time, MatchTime(row.Frames), colour);
        replayId = row.ReplayId;
        if (watchButton is not null) watchButton.interactable = replayId.Length > 0;
    }

    public void Watch()
    {
        if (replayId.Length > 0) board?.Watch(replayId);
    }

    /// <summary>Minutes and seconds of play, at the game's 60 frames a second.</summary>
    public static string MatchTime(long frames)
    {
        var seconds = Math.Max(0, frames) / 60;
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }

    static void Set(Text? label, string text, Color colour)
    {
        if (label is null) return;
        label.text = text;
        label.color = colour;
    }
}
