using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Saving;

namespace PotatoFront.Ui;

/// <summary>
/// Asks before R or B throws away a match under way: one stray key must not end a long match. It says what
/// leaving keeps (the save at the last wave end) and what it loses (the wave being fought). Escape or No cancels
/// and goes back to where the player was, the pause screen included.
/// </summary>
public class HotkeyPrompt : ModalMenu
{
    [Phrase] public const string RestartTitle = "Restart the match?";
    [Phrase] public const string LeaveTitle = "Leave the match?";
    [Phrase]
    public const string RestartText =
        "You are at wave {0}. The map starts again from wave 1; the new match replaces this one's save once it holds its first wave.";
    [Phrase] public const string LeaveSaved = "Your match is saved at wave {0}: the map's Continue button takes it up again.";
    [Phrase]
    public const string LeaveMidWave =
        "Wave {0} is under way and will be lost: Continue takes the match up again at the start of wave {0}.";
    [Phrase] public const string LeaveNoSave = "This match keeps no save: leaving ends it at wave {0}.";
    [Phrase] public const string LeaveUnsaved = "Wave {0} is under way and nothing of this match is saved yet: leaving loses it.";

    public enum Ask
    {
        Restart,
        Leave,
    }

    public GameObject? panel;
    public Text? title;
    public Text? message;
    public Restart? restart;
    public BackToMainMenu? back;

    public Ask asking;

    ModalMenu? returnTo;
    int closedFrame = -1;

    protected override bool PausesMatch => true;

    protected override void Toggled()
    {
        panel?.SetActive(ispaused);
        if (!ispaused) closedFrame = Time.frameCount;
    }

    /// <summary>The prompt has Escape this frame: the pause screen must not take the same press.</summary>
    public static bool HoldsEscape()
    {
        var prompt = FindObjectOfType<HotkeyPrompt>();
        return prompt != null && (prompt.ispaused || prompt.closedFrame == Time.frameCount);
    }

    /// <summary>A wave has been sent and the match is neither won nor lost: there is something to lose.</summary>
    public static bool MatchUnderWay()
    {
        var spawner = FindObjectOfType<SpawnWaves>();
        var save = FindObjectOfType<MatchAutosave>();
        return spawner != null && (spawner.waveRunning || spawner.wave > 1) && !(save?.over ?? false)
            && (HealthManager.instance?.playerHealth ?? 1) > 0;
    }

    public void Open(Ask what)
    {
        if (ispaused) return;
        asking = what;
        var before = ModalMenus.Current().open as ModalMenu;
        returnTo = before != null && before.IsOpen ? before : null;
        Say();
        togglepause();
    }

    public void Confirm()
    {
        if (!ispaused) return;
        returnTo = null;
        togglepause();
        if (asking == Ask.Restart) restart?.restart();
        else back?.GoBack();
    }

    public void Cancel()
    {
        if (!ispaused) return;
        var previous = returnTo;
        returnTo = null;
        togglepause();
        if (previous != null && !previous.IsOpen) previous.togglepause();
    }

    public override void Update()
    {
        // The pad's B reaches it through the menu focus, which answers the open menu.
        if (ispaused && KeyBindings.Down(GameAction.Pause)) Cancel();
    }

    void Say()
    {
        var spawner = FindObjectOfType<SpawnWaves>();
        var wave = spawner?.wave ?? 1;
        if (title != null) title.text = Localised.Text(asking == Ask.Restart ? RestartTitle : LeaveTitle);
        if (message != null) message.text = Localised.Format(Text(spawner), wave);
    }

    string Text(SpawnWaves? spawner)
    {
        if (asking == Ask.Restart) return RestartText;
        var save = FindObjectOfType<MatchAutosave>();
        if (save != null && save.keepsNoSave) return LeaveNoSave;
        if (spawner == null || !spawner.waveRunning) return LeaveSaved;
        return save != null && (save.saved || save.resumed) ? LeaveMidWave : LeaveUnsaved;
    }
}
