using PotatoFront.Backend.Client;
using PotatoFront.CustomMaps;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// Sharing the player's own maps (the ones they made, not the ones they downloaded): each with Publish, or, once
/// shared, Unpublish. Only a logged-in player shares; the panel says how to log in otherwise.
/// </summary>
public sealed class SharedMapPublisher : Behaviour
{
    [Phrase] public const string LogInFirst = "Log in at Main Menu > Cloud Account to share your maps with other players.";
    [Phrase] public const string NoMaps = "You have no maps of your own yet: draw one in the Map Editor.";
    [Phrase] public const string Choose = "Logged in as {0}. Choose a map to share; a description is optional.";
    [Phrase] public const string SharedNow = "Shared: other players can now find {0}";
    [Phrase] public const string Unshared = "{0} is no longer shared";

    public Text? note;
    public InputField? description;
    public SharedMapPublishRow[] rows = [];
    public Button? previousButton;
    public Button? nextButton;
    public SharedMapBrowser? browser;
    public int page;

    /// <summary>The player's maps on the server, by name; null until the server has said.</summary>
    public Dictionary<string, SharedMap>? published;

    static IBackendClient Client => GameBackend.Client;

    public void Open()
    {
        gameObject.SetActive(true);
        page = 0;
        published = null;
        Fill();
        if (!Client.IsClientLoggedIn()) return;
        Client.GetMyMaps(maps =>
        {
            if (!IsAlive(this)) return;
            published = new Dictionary<string, SharedMap>(StringComparer.OrdinalIgnoreCase);
            foreach (var m in maps) published[m.Name] = m;
            Fill();
        }, Fail);
    }

    public void Close() => gameObject.SetActive(false);

    public void NextPage()
    {
        page++;
        Fill();
    }

    public void PreviousPage()
    {
        page = Math.Max(0, page - 1);
        Fill();
    }

    /// <summary>The maps the player made, newest last, as the map selection lists them.</summary>
    public static List<CustomMap> OwnMaps()
    {
        var own = new List<CustomMap>();
        foreach (var m in CustomMapStore.Of(Engine.Current).Maps)
            if (!SharedMapDownloads.IsDownload(m.scene)) own.Add(m);
        return own;
    }

    void Fill()
    {
        var loggedIn = Client.IsClientLoggedIn();
        var own = loggedIn ? OwnMaps() : [];
        note!.text = !loggedIn ? Localised.Text(LogInFirst)
            : own.Count == 0 ? Localised.Text(NoMaps)
            : Localised.Format(Choose, Prefs.GetString(PrefKeys.Username, ""));
        description?.gameObject.SetActive(own.Count > 0);
        var first = page * rows.Length;
        for (var i = 0; i < rows.Length; i++)
        {
            var m = first + i < own.Count ? own[first + i] : null;
            rows[i].Show(m, m is null ? null : published?.GetValueOrDefault(m.map.name), published is not null);
        }
        if (previousButton is not null) previousButton.interactable = page > 0;
        if (nextButton is not null) nextButton.interactable = first + rows.Length < own.Count;
    }

    public void Publish(CustomMap map)
    {
        if (!Client.IsClientLoggedIn())
        {
            Say(Localised.Text(LogInFirst), ToastColor.Blue);
            return;
        }
        Client.PublishMap(CustomMapStore.TextOf(map), description?.text ?? "", shared =>
        {
            Say(Localised.Format(SharedNow, shared.Name), ToastColor.Green);
            if (!IsAlive(this)) return;
            published ??= new Dictionary<string, SharedMap>(StringComparer.OrdinalIgnoreCase);
            published[shared.Name] = shared;
            if (description is not null) description.text = "";
            Fill();
            browser?.Refresh();
        }, Fail);
    }

    public void Unpublish(SharedMap shared)
    {
        Client.UnpublishMap(shared.Id, () =>
        {
            Say(Localised.Format(Unshared, shared.Name), ToastColor.Green);
            if (!IsAlive(this)) return;
            published?.Remove(shared.Name);
            Fill();
            browser?.Refresh();
        }, Fail);
    }

    static void Fail(BackendError error)
    {
        Debug.Log("Sharing a map: " + error.ErrorReport);
        Say(Localised.Text(error.ErrorReport), ToastColor.Red);
    }

    static void Say(string text, ToastColor colour)
    {
        if (IsAlive(Toast.Instance)) Toast.Instance!.Show(text, 4, colour);
    }
}
