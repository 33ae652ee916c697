using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The map selection's import: a path asked for, the file checked as the shipped maps are, and either the map among
/// the player's own or a message box that says exactly what is wrong with the file. Nothing is changed by a bad file.
/// </summary>
public class MapImportPrompt : Behaviour
{
    [Phrase] public const string Imported = "Map imported: {0}";

    public GameObject? question;
    public InputField? path;
    public GameObject? failure;
    public Text? failureText;

    /// <summary>Told the scene name of an imported map, so the game can open it as a match.</summary>
    public Action<string>? imported;
    public string reloadScene = "";

    public void Open()
    {
        if (path != null && path.text.Length == 0) path.text = CustomMapTransfer.ExportFolder + Path.DirectorySeparatorChar;
        question?.SetActive(true);
    }

    public void Cancel() => question?.SetActive(false);

    public void Import()
    {
        var file = path?.text.Trim() ?? "";
        if (file.Length == 0) return;
        try
        {
            var map = CustomMapTransfer.Import(file, CustomMapStore.Of(Engine.Current));
            imported?.Invoke(map.scene);
            question?.SetActive(false);
            Toast.ShowWhenReady(Localised.Format(Imported, map.map.name), 3, ToastColor.Green);
            SceneManager.LoadScene(reloadScene);
        }
        catch (ContentException e)
        {
            Debug.Log($"Map import refused: {e.Message}");
            if (failureText != null) failureText.text = e.Message;
            failure?.SetActive(true);
        }
    }

    public void CloseFailure() => failure?.SetActive(false);
}
