using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>Asks before a fresh match is started on a map whose match is saved.</summary>
public class NewMatchPrompt : Behaviour
{
    [Phrase] public const string Saved = "Your match on {0} is saved at wave {1}. A new match replaces it once it holds its first wave.";

    public Text? message;

    MatchCardSave? card;

    public void Ask(MatchCardSave from)
    {
        card = from;
        if (message is not null)
        {
            message.text = Localised.Format(Saved, Localised.Text(from.mapName), from.savedWave);
        }
        gameObject.SetActive(true);
    }

    public void StartAfresh()
    {
        gameObject.SetActive(false);
        card?.StartAfresh();
    }

    public void ContinueInstead()
    {
        gameObject.SetActive(false);
        card?.Continue();
    }

    public void Cancel()
    {
        gameObject.SetActive(false);
        card = null;
    }
}
