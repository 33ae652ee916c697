using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Backend.Tests;

/// <summary>
/// True and tampered replays sent to the server over HTTP: it plays each again with the game's own code and content
/// and posts what that gives, never what was claimed.
/// </summary>
public sealed partial class VerifiedScoreTests
{
    /// <summary>A match the greedy bot played, its replay, and the score the game saw.</summary>
    private sealed record Played(Replay Replay, byte[] Bytes, ScoreClaim Claim);

    private static readonly Lazy<Played> greedy = new(() => Play("Map1", "greedy", 5, 1));
    private static readonly Lazy<Played> starter = new(() => Play("Map1", "starter", 3, 2));

    private static Played Play(string scene, string bot, int waves, int seed)
    {
        var game = content.Value;
        using var runner = new MatchRunner(game, scene, MatchBot.Create(bot, game.Countryballs.Select(c => c.refer), out _)!, waves, seed);
        var result = runner.Run();
        var replay = runner.Recording(result, ContentHash.Of(game));
        return new Played(replay, ReplayFile.Write(replay), new ScoreClaim(result.WavesReached, result.Kills, result.Frames));
    }

    private async Task<(int Status, string Message)> Submit(string session, byte[] replay, ScoreClaim claim, string? day = null)
    {
        var (code, body) = await Send(HttpMethod.Post, "/v1/scores",
            new { replay = Convert.ToBase64String(replay), wave = claim.Wave, kills = claim.Kills, frames = claim.Frames, day }, session);
        return (code, code == 200 ? "" : Message(body));
    }

    [Fact]
    public async Task A_true_replay_is_posted_with_the_score_the_server_computed_and_its_replay_can_be_watched()
    {
        var session = await server.NewPlayerAsync("Greedy");
        var played = greedy.Value;
        var receipt = await server.Api.SubmitScoreAsync(session, played.Bytes, played.Claim, null);
        Assert.Equal(("map:Map1", played.Claim.Wave, played.Claim.Kills, played.Claim.Frames, true),
            (receipt.Board, receipt.Wave, receipt.Kills, receipt.Frames, receipt.Best));

        var board = await server.Api.GetMapScoresAsync(session, "Map1", 0, 10);
        var own = Assert.Single(board.Entries, e => e.DisplayName == "Greedy");
        Assert.Equal(own, board.Own);
        Assert.Equal(receipt.Position, own.Position);
        Assert.Equal(played.Bytes, await server.Api.GetScoreReplayAsync(own.ReplayId));

        // The same match again is no better: the first one stays, with its replay.
        var again = await server.Api.SubmitScoreAsync(session, played.Bytes, played.Claim, null);
        Assert.False(again.Best);
        Assert.Equal(own.ReplayId, (await server.Api.GetMapScoresAsync(session, "Map1", 0, 10)).Own!.ReplayId);
    }

    [Fact]
    public async Task A_board_ranks_by_wave_then_kills_then_time()
    {
        var first = await server.NewPlayerAsync("Starter");
        var second = await server.NewPlayerAsync("Greedier");
        await server.Api.SubmitScoreAsync(first, starter.Value.Bytes, starter.Value.Claim, null);
        await server.Api.SubmitScoreAsync(second, greedy.Value.Bytes, greedy.Value.Claim, null);
        var rows = (await server.Api.GetMapScoresAsync(null, "Map1", 0, 10)).Entries;
        var ordered = rows.OrderByDescending(r => r.Wave).ThenByDescending(r => r.Kills).ThenBy(r => r.Frames).ToList();
        Assert.Equal(ordered.Select(r => r.ReplayId), rows.Select(r => r.ReplayId));
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.Position));
    }

    public static TheoryData<string> Tamperings => new() { "input", "claim", "kills" };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public async Task A_tampered_replay_or_claim_is_logged_and_posts_nothing(string tampering)
    {
        var session = await server.NewPlayerAsync("Tamper");
        var played = greedy.Value;
        var (bytes, claim) = tampering switch
        {
            // Half the presses gone: the match plays out otherwise than the score sent says.
            "input" => (ReplayFile.Write(played.Replay with { Inputs = played.Replay.Inputs.Take(played.Replay.Inputs.Count / 2).ToArray() }),
                played.Claim),
            "claim" => (played.Bytes, played.Claim with { Wave = played.Claim.Wave + 10 }),
            _ => (played.Bytes, played.Claim with { Kills = played.Claim.Kills + 1 }),
        };
        var (code, message) = await Submit(session, bytes, claim);
        Assert.Equal(400, code);
        Assert.Equal(ScoreText.Mismatch, message);
        Assert.Null((await server.Api.GetMapScoresAsync(session, "Map1", 0, 10)).Own);
        Assert.Contains(server.Log, line => line.StartsWith("Score not posted", StringComparison.Ordinal) && line.Contains(claim.Wave.ToString()));
    }

    public static TheoryData<string, string> Unplayable => new()
    {
        { "truncated", "" },
        { "version", "version 0.1 of the game" },
        { "content", "other game data" },
        { "too long", "longer than the server plays back" },
        { "daily by a bot", "played by hand" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public async Task A_replay_this_server_cannot_play_as_it_was_is_refused_with_the_reason(string kind, string reason)
    {
        var session = await server.NewPlayerAsync("Refused");
        var played = greedy.Value;
        var bytes = kind switch
        {
            "truncated" => played.Bytes[..(played.Bytes.Length / 2)],
            "version" => ReplayFile.Write(played.Replay with { GameVersion = "0.1" }),
            "content" => ReplayFile.Write(played.Replay with { ContentHash = new string('0', 64) }),
            "too long" => ReplayFile.Write(played.Replay with { LastFrame = new ScoreOptions().MaxReplayFrames + 1 }),
            _ => played.Bytes,
        };
        var day = kind == "daily by a bot" ? server.Time.GetUtcNow().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) : null;
        var (code, message) = await Submit(session, bytes, played.Claim, day);
        Assert.Equal(400, code);
        Assert.Contains(reason, message);
        Assert.True(message.Length > 20, message);
        Assert.Null((await server.Api.GetMapScoresAsync(session, "Map1", 0, 10)).Own);
    }
}
