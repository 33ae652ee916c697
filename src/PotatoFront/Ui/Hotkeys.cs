using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Saving;

namespace PotatoFront.Ui;

/// <summary>
/// Desktop shortcuts: R restarts the map, B goes back to the main menu. Once a match is under way they ask first,
/// through the scene's <see cref="HotkeyPrompt"/>; while it asks, the keys wait for its answer.
/// </summary>
public class Hotkeys : Behaviour
{
    HotkeyPrompt? prompt;

    public override void Start() => prompt = FindObjectOfType<HotkeyPrompt>(true);

    public override void Update()
    {
        if (!Prefs.HasKey(PrefKeys.Hotkeys))
        {
            Prefs.SetInt(PrefKeys.Hotkeys, PrefKeys.HotkeysDefault);
        }
        if (Prefs.GetInt(PrefKeys.Hotkeys, PrefKeys.HotkeysDefault) == 0)
        {
            return;
        }
        if (prompt != null && prompt.IsOpen)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.R))
        {
            if (Asks()) prompt!.Open(HotkeyPrompt.Ask.Restart);
            else SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        }
        else if (Input.GetKeyDown(KeyCode.B))
        {
            if (Asks()) prompt!.Open(HotkeyPrompt.Ask.Leave);
            else Leave();
        }
    }

    bool Asks() => prompt != null && HotkeyPrompt.MatchUnderWay();

    static void Leave()
    {
        FindObjectOfType<MatchAutosave>()?.Leaving();
        SceneManager.LoadScene("Main Menu");
    }
}
