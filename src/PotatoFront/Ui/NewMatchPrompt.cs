using System.Globalization;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Ui;

/// <summary>Asks before a fresh match is started on a map whose match is saved.</summary>
public class NewMatchPrompt : Behaviour
{
    public Text? message;

    MatchCardSave? card;

    public void Ask(MatchCardSave from)
    {
        card = from;
        if (message is not null)
        {
            message.text = $"Your match on {from.mapName} is saved at wave {from.savedWave.ToString(CultureInfo.InvariantCulture)}. "
                + "A new match replaces it once it holds its first wave.";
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
