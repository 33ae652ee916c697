using System.Collections;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Progression;

/// <summary>
/// A scene-start button. On a normal map's button it shows the map's records in its children 1 to 3
/// (best wave, best kills, time played).
/// </summary>
public class AltSceneChange : Behaviour
{
    public string sceneToLoad = "";

    public override void Start()
    {
        if (!sceneToLoad.ToLowerInvariant().Contains("map") || MatchRecords.IsStoryMap(sceneToLoad))
        {
            return;
        }
        SetLabel(1, "Highest wave: " + Prefs.GetInt(sceneToLoad + "_MaxWaves", 0));
        SetLabel(2, "Max kills: " + Prefs.GetInt(sceneToLoad + "_MaxKills", 0));
        var played = TimeSpan.FromSeconds(Prefs.GetFloat(sceneToLoad + "_TimePlayed", 0f));
        SetLabel(3, $"Time played: {played.Hours}h {played.Minutes}m {played.Seconds}s");
    }

    public void LoadLevel() => StartCoroutine(TryLoad());

    IEnumerator TryLoad()
    {
        var loading = SceneManager.LoadSceneAsync(sceneToLoad);
        while (!loading.isDone)
        {
            yield return null;
        }
    }

    void SetLabel(int child, string text)
    {
        if (transform.childCount > child && transform.GetChild(child).GetComponent<Text>() is { } label)
        {
            label.text = text;
        }
    }
}
