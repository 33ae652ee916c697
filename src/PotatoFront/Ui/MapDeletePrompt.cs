using PotatoFront.CustomMaps;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The question before one of the player's maps goes: its file is removed for good, so the player is asked.</summary>
public class MapDeletePrompt : Behaviour
{
    [Phrase] public const string Question = "“{0}” and its file will be gone for good.";

    public GameObject? veil;
    public Text? message;
    public string reloadScene = "";

    string pending = "";

    public void Ask(string scene, string name)
    {
        pending = scene;
        if (message != null) message.text = Localised.Format(Question, name);
        veil?.SetActive(true);
    }

    public void Cancel()
    {
        pending = "";
        veil?.SetActive(false);
    }

    public void Delete()
    {
        if (pending.Length == 0) return;
        CustomMapStore.Of(Engine.Current).Delete(pending);
        pending = "";
        veil?.SetActive(false);
        SceneManager.LoadScene(reloadScene);
    }
}
