using System.Numerics;
using PotatoFront.Online;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// A shared map's board over its page, laid out as the daily challenge's boards are, and the page's "Board" button
/// that opens it. A row's replay plays on the watching screen, which comes back to the shared maps.
/// </summary>
public static class SharedMapBoardPanel
{
    const float Width = 820;
    static readonly Color Rows = new(0.08f, 0.11f, 0.16f, 0.9f);
    static readonly Color Blue = new(0.2f, 0.47f, 0.86f);

    public static SharedMapBoard Add(Transform canvas, SharedMapView page)
    {
        var veil = Veil(canvas, "Map Board");
        var (card, title) = QuestionCard(veil.transform, new Vector2(Width, 940), "");
        OneLine(title, 24);
        var view = veil.gameObject.AddComponent<VerifiedBoardView>();
        (view.todayFirst, view.heading) = (false, title);
        var rows = Panel(card, "Rows", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(740, 560), Rows).transform;
        DailyChallengeScene.Row(rows, "Header", 0, "#", "Name", "Wave", "Kills", "Duration", MenuScreen.Subtle);
        for (var i = 0; i < VerifiedBoardView.Rows; i++) view.rows.Add(DailyChallengeScene.ScoreRow(rows, view, i));
        view.status = OneLine(Label(card, "Status", "", 26, new Vector2(0.5f, 1), new Vector2(0, -700), new Vector2(Width - 60, 40),
            colour: MenuScreen.Subtle), 16);
        view.own = TwoLines(Label(card, "Own", "", 28, new Vector2(0.5f, 1), new Vector2(0, -744), new Vector2(Width - 60, 64),
            colour: Color.white, bold: true), 18);
        view.watch = bytes => ReplayWatching.Watch(bytes, SharedMapsScene.Name);
        var board = veil.gameObject.AddComponent<SharedMapBoard>();
        (board.page, board.board) = (page, view);
        SharedMapsPanels.Button(card, "Close", "Close", new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(260, 76), MenuScreen.BackColour,
            board, nameof(SharedMapBoard.Close));
        // On the page, under the map's players and rating.
        SharedMapsPanels.Button(page.plays!.transform.parent!, "Board", "Board", new Vector2(0, 1), new Vector2(40, -584), new Vector2(300, 76),
            Blue, board, nameof(SharedMapBoard.Open));
        veil.gameObject.SetActive(false);
        return board;
    }
}
