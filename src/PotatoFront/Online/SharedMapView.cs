using PotatoFront.Backend.Client;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// A shared map's page: its picture, author, description, players and rating, and what a player does with it:
/// download it to their maps, play it, rate it (once, changeable), report it, or unpublish it when it is theirs.
/// </summary>
public sealed class SharedMapView : Behaviour
{
    [Phrase] public const string Downloaded = "Downloaded: the map is with your own maps on the map selection";
    [Phrase] public const string Unplayable = "This map cannot be played by this version of the game";
    [Phrase] public const string LogInToRate = "Log in at Main Menu > Cloud Account to rate or report maps";
    [Phrase] public const string Thanks = "Thank you: your rating counts";
    [Phrase] public const string ReportedText = "Reported: thank you, the map will be looked at";
    [Phrase] public const string UnpublishedText = "Your map is no longer shared";
    [Phrase] public const string YourRating = "Your rating";
    [Phrase] public const string RateIt = "Rate this map";
    [Phrase] public const string YourOwn = "This is your map: others rate it";
    [Phrase] public const string NoDescription = "No description";

    public Image? picture;
    public Text? title;
    public Text? author;
    public Text? about;
    public Text? plays;
    public Text? rating;
    public Text? starsHeading;
    public SharedMapStar[] stars = [];
    public GameObject? unpublishButton;
    public GameObject? reportButton;
    public SharedMapBrowser? browser;

    /// <summary>Makes a kept map a scene of the build; the scene builder hands it in, as this layer cannot name it.</summary>
    public Action<string>? addScene;

    public SharedMap? map;
    public int? yours;

    static IBackendClient Client => GameBackend.Client;

    bool Own => map is not null && map.AuthorId == Client.LoggedInAccountId;

    public void Show(SharedMap shown)
    {
        map = shown;
        yours = null;
        gameObject.SetActive(true);
        Fill();
        // The stars the player gave it, and the newest counts.
        Client.GetSharedMap(shown.Id, page =>
        {
            if (!IsAlive(this) || map?.Id != page.Map.Id) return;
            (map, yours) = (page.Map, page.YourRating);
            Fill();
        }, error => Debug.Log("Shared map page: " + error.ErrorReport));
    }

    public void Close() => gameObject.SetActive(false);

    void Fill()
    {
        if (map is null) return;
        title!.text = map.Name;
        author!.text = SharedMapRow.AuthorOf(map);
        about!.text = map.Description.Length > 0 ? map.Description : Localised.Text(NoDescription);
        plays!.text = Localised.Format(SharedMapRow.Players, map.Plays);
        rating!.text = SharedMapRow.RatingOf(map);
        picture!.sprite = SharedMapDownloads.Preview(map);
        picture.enabled = picture.sprite is not null;
        starsHeading!.text = Localised.Text(Own ? YourOwn : yours is null ? RateIt : YourRating);
        foreach (var star in stars)
        {
            star.gameObject.SetActive(!Own);
            star.Light(yours ?? 0);
        }
        unpublishButton?.SetActive(Own);
        reportButton?.SetActive(!Own);
    }

    public void Download()
    {
        if (map is null) return;
        if (Keep() is null) return;
        Say(Downloaded, ToastColor.Green);
    }

    public void Play()
    {
        if (map is null || Keep() is not { } scene) return;
        // Counted once per account by the backend; a play logged out is a play all the same, only not counted.
        if (Client.IsClientLoggedIn()) Client.RecordMapPlay(map.Id, () => { }, error => Debug.Log("Shared map play: " + error.ErrorReport));
        SceneManager.LoadScene(scene);
    }

    public void Rate(int given)
    {
        if (map is null || !LoggedIn()) return;
        Client.RateMap(map.Id, given, page =>
        {
            if (!IsAlive(this)) return;
            (map, yours) = (page.Map, page.YourRating);
            Fill();
            Say(Thanks, ToastColor.Green);
        }, Fail);
    }

    public void Report()
    {
        if (map is null || !LoggedIn()) return;
        Client.ReportMap(map.Id, "", () => Say(ReportedText, ToastColor.Green), Fail);
    }

    public void Unpublish()
    {
        if (map is null) return;
        Client.UnpublishMap(map.Id, () =>
        {
            Say(UnpublishedText, ToastColor.Green);
            if (!IsAlive(this)) return;
            Close();
            browser?.Refresh();
        }, Fail);
    }

    string? Keep()
    {
        var scene = SharedMapDownloads.Keep(map!);
        if (scene is null)
        {
            Say(Unplayable, ToastColor.Red);
            return null;
        }
        addScene?.Invoke(scene);
        return scene;
    }

    bool LoggedIn()
    {
        if (Client.IsClientLoggedIn()) return true;
        Say(LogInToRate, ToastColor.Blue);
        return false;
    }

    static void Fail(BackendError error)
    {
        Debug.Log("Shared maps: " + error.ErrorReport);
        Say(error.ErrorReport, ToastColor.Red);
    }

    static void Say(string text, ToastColor colour)
    {
        if (IsAlive(Toast.Instance)) Toast.Instance!.Show(text, 3, colour);
    }
}
