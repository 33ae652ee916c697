using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The question R and B ask once a match is under way, in the look of the pause screen; it starts hidden.</summary>
public static class MatchHotkeyPrompt
{
    static readonly Color Accent = new(0.99f, 0.8f, 0.24f);
    static readonly Color Yes = new(0.8f, 0.3f, 0.27f);
    static readonly Color No = new(0.26f, 0.63f, 0.28f);

    public static void Build(Transform root, GameObject managers, Restart restart, BackToMainMenu back)
    {
        var prompt = managers.AddComponent<HotkeyPrompt>();
        prompt.restart = restart;
        prompt.back = back;
        var card = MatchScreens.Screen(root, "Hotkey Prompt", "", "", Accent, 520);
        prompt.panel = card.parent!.gameObject;
        prompt.title = card.Find("Title")!.GetComponent<Text>();
        prompt.title!.resizeTextForBestFit = true;
        prompt.title.resizeTextMinSize = 40;
        prompt.title.resizeTextMaxSize = 76;
        prompt.message = Label(card, "Message", "", 30, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(620, 170));
        prompt.message.resizeTextForBestFit = true;
        prompt.message.resizeTextMinSize = 20;
        prompt.message.resizeTextMaxSize = 30;
        TextButton(card, "Yes", "Yes", new Vector2(-160, -150), Yes, prompt, nameof(HotkeyPrompt.Confirm), 290);
        TextButton(card, "No", "No", new Vector2(160, -150), No, prompt, nameof(HotkeyPrompt.Cancel), 290);
        var keys = Label(card, "Keys", "Esc  No", 22, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(640, 34),
            colour: new Color(0.62f, 0.67f, 0.75f));
        keys.gameObject.AddComponent<ShortcutText>().line = ShortcutText.Line.Question;
    }
}
