using PotatoFront.Backend.Client;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// The browse lists of shared maps: newest, most played or best rated, filtered by a search of their names, a page of
/// rows at a time. Only the newest request's answer is shown, so a quick change of tab never shows an older list.
/// </summary>
public sealed class SharedMapBrowser : Behaviour
{
    [Phrase] public const string Looking = "Looking for maps...";
    [Phrase] public const string NoneYet = "No maps shared yet: be the first to publish one";
    [Phrase] public const string NoneFound = "No shared map is named like that";
    [Phrase] public const string PageNumber = "Page {0}";

    public static readonly Color TabOn = new(0.86f, 0.55f, 0.13f);
    public static readonly Color TabOff = new(0.24f, 0.3f, 0.4f);

    public SharedMapRow[] rows = [];
    public Image[] tabs = [];
    public InputField? searchField;
    public Text? status;
    public Text? pageLabel;
    public Button? previousButton;
    public Button? nextButton;

    public SharedMapList list = SharedMapList.Newest;
    public int page;
    string? search;
    int asked;

    static IBackendClient Client => GameBackend.Client;

    public override void Start() => Refresh();

    public void ShowNewest() => Show(SharedMapList.Newest);

    public void ShowMostPlayed() => Show(SharedMapList.MostPlayed);

    public void ShowBestRated() => Show(SharedMapList.BestRated);

    public void Search()
    {
        search = searchField?.text.Trim();
        page = 0;
        Refresh();
    }

    public void NextPage()
    {
        page++;
        Refresh();
    }

    public void PreviousPage()
    {
        page = Math.Max(0, page - 1);
        Refresh();
    }

    void Show(SharedMapList shown)
    {
        list = shown;
        page = 0;
        Refresh();
    }

    public void Refresh()
    {
        var request = ++asked;
        for (var i = 0; i < tabs.Length; i++) tabs[i].color = i == (int)list ? TabOn : TabOff;
        Say(Localised.Text(Looking));
        if (pageLabel is not null) pageLabel.text = Localised.Format(PageNumber, page + 1);
        SetPaging(false, false);
        // One more than a page: whether it comes says whether there is a next page.
        Client.BrowseMaps(list, search, page * rows.Length, rows.Length + 1, maps =>
        {
            if (IsAlive(this) && request == asked) Fill(maps);
        }, error =>
        {
            if (!IsAlive(this) || request != asked) return;
            Debug.Log("Shared maps: " + error.ErrorReport);
            foreach (var row in rows) row.Show(null);
            Say(Localised.Text(error.ErrorReport));
            SetPaging(page > 0, false);
        });
    }

    void Fill(IReadOnlyList<SharedMap> maps)
    {
        for (var i = 0; i < rows.Length; i++) rows[i].Show(i < maps.Count ? maps[i] : null);
        Say(maps.Count > 0 ? "" : Localised.Text(string.IsNullOrEmpty(search) ? NoneYet : NoneFound));
        SetPaging(page > 0, maps.Count > rows.Length && (page + 1) * rows.Length < Backend.MapInput.ListDepth);
    }

    void SetPaging(bool previous, bool next)
    {
        if (previousButton is not null) previousButton.interactable = previous;
        if (nextButton is not null) nextButton.interactable = next;
    }

    void Say(string text)
    {
        if (status is null) return;
        status.text = text;
        status.gameObject.SetActive(text.Length > 0);
    }
}
