using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Saving;

namespace PotatoFront.Ui;

/// <summary>
/// Desktop shortcuts, on the player's keys (<see cref="KeyBindings"/>): R restarts the map, B goes back to the main
/// menu. Once a match is under way they ask first, through the scene's <see cref="HotkeyPrompt"/>; while it asks,
/// the keys wait for its answer. The speed and airstrike keys press their buttons while the match runs, whatever
/// the shortcuts switch says: it guards only the keys that throw a match away.
/// </summary>
public class Hotkeys : Behaviour
{
    HotkeyPrompt? prompt;

    public override void Start() => prompt = FindObjectOfType<HotkeyPrompt>(true);

    public override void Update()
    {
        if (Time.timeScale != 0 && (prompt == null || !prompt.IsOpen))
        {
            if (KeyBindings.Down(GameAction.Speed)) MatchActions.Press(MatchActions.Speed);
            if (KeyBindings.Down(GameAction.Airstrike)) MatchActions.Press(MatchActions.Airstrike);
        }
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
        if (KeyBindings.Down(GameAction.Restart))
        {
            if (Asks()) prompt!.Open(HotkeyPrompt.Ask.Restart);
            else SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        }
        else if (KeyBindings.Down(GameAction.Back))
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
