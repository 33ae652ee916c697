using PotatoFront.Backend.Client;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>One map of a browse list: its picture, name, author, players and rating; a press opens its page.</summary>
public sealed class SharedMapRow : Behaviour
{
    [Phrase] public const string By = "by {0}";
    [Phrase] public const string Nameless = "a player with no name yet";
    [Phrase] public const string Players = "Players: {0}";
    [Phrase] public const string Rated = "Rating: {0} / 5 ({1})";
    [Phrase] public const string NotRated = "Not rated yet";

    public Image? picture;
    public Text? title;
    public Text? author;
    public Text? plays;
    public Text? rating;
    public SharedMapView? view;
    public SharedMap? map;

    public void Show(SharedMap? shown)
    {
        map = shown;
        gameObject.SetActive(shown is not null);
        if (shown is null) return;
        title!.text = shown.Name;
        author!.text = AuthorOf(shown);
        plays!.text = Localised.Format(Players, shown.Plays);
        rating!.text = RatingOf(shown);
        picture!.sprite = SharedMapDownloads.Preview(shown);
        picture.enabled = picture.sprite is not null;
    }

    public void Open()
    {
        if (map is not null && IsAlive(view)) view!.Show(map);
    }

    public static string AuthorOf(SharedMap map) => Localised.Format(By, map.AuthorName ?? Localised.Text(Nameless));

    public static string RatingOf(SharedMap map) =>
        map.Ratings == 0 ? Localised.Text(NotRated) : Localised.Format(Rated, Localised.Number(map.Rating, "0.0"), map.Ratings);
}
