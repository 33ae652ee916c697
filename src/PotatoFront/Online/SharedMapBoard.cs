using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>A shared map's verified board, opened over its page: the top rows, the player's place, and each row's replay.</summary>
public sealed class SharedMapBoard : Behaviour
{
    public SharedMapView? page;
    public VerifiedBoardView? board;

    public void Open()
    {
        if (page?.map is not { } map || board is null) return;
        // One card at a time: the page comes back as it was when the board closes.
        page.gameObject.SetActive(false);
        gameObject.SetActive(true);
        board.ShowSharedMap(map.Id, map.Name);
    }

    public void Close()
    {
        gameObject.SetActive(false);
        page?.gameObject.SetActive(true);
    }
}
