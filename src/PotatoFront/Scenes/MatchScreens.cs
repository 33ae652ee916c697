using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The screens over a match: pause, defeat and victory. Each starts hidden.</summary>
public static class MatchScreens
{
    static readonly Color Resume = new(0.26f, 0.63f, 0.28f);
    static readonly Color Again = new(0.2f, 0.47f, 0.86f);
    static readonly Color Leave = new(0.42f, 0.46f, 0.53f);

    public static void Build(Transform root, GameObject managers)
    {
        var restart = managers.AddComponent<Restart>();
        var back = managers.AddComponent<BackToMainMenu>();
        managers.GetComponent<HealthManager>()!.gameOverObject = Defeat(root, restart, back);
        managers.GetComponent<Victory>()!.victoryScreen = Won(root, managers.GetComponent<Victory>()!, back);
        // Escape pauses on an end screen too, so the pause screen draws over them.
        var pause = managers.GetComponent<PauseMenu>()!;
        pause.pausemenu = Pause(root, pause, restart, back);
        MatchHotkeyPrompt.Build(root, managers, restart, back);
    }

    static GameObject Pause(Transform root, PauseMenu pause, Restart restart, BackToMainMenu back)
    {
        var card = Screen(root, "Pause Screen", "Paused", "The rockets will wait.", new Color(0.99f, 0.8f, 0.24f), 600);
        TextButton(card, "Resume", "Resume", new Vector2(0, 30), Resume, pause, nameof(PauseMenu.togglepause));
        TextButton(card, "Restart", "Restart", new Vector2(0, -80), Again, restart, nameof(Restart.restart));
        TextButton(card, "Main Menu", "Main Menu", new Vector2(0, -190), Leave, back, nameof(BackToMainMenu.GoBack));
        var keys = Label(card, "Keys", "Esc  resume   ·   R  restart   ·   B  main menu", 22, new Vector2(0.5f, 0), new Vector2(0, 14),
            new Vector2(640, 34), colour: new Color(0.62f, 0.67f, 0.75f));
        keys.gameObject.AddComponent<ShortcutText>().line = ShortcutText.Line.Pause;
        return card.parent!.gameObject;
    }

    static GameObject Defeat(Transform root, Restart restart, BackToMainMenu back)
    {
        var card = Screen(root, "Game Over", "Defeat", "", new Color(0.95f, 0.36f, 0.3f), 500);
        card.Find("Subtitle")!.gameObject.AddComponent<MatchSummary>().defeat = true;
        MatchSummaryPanel.Attach(card, defeat: true);
        TextButton(card, "Restart", "Try Again", new Vector2(0, -40), Again, restart, nameof(Restart.restart));
        TextButton(card, "Main Menu", "Main Menu", new Vector2(0, -150), Leave, back, nameof(BackToMainMenu.GoBack));
        return card.parent!.gameObject;
    }

    static GameObject Won(Transform root, Victory victory, BackToMainMenu back)
    {
        var card = Screen(root, "Victory Screen", "Victory!", "", new Color(0.55f, 0.85f, 0.35f), 560);
        card.Find("Subtitle")!.gameObject.AddComponent<MatchSummary>();
        MatchSummaryPanel.Attach(card, defeat: false);
        var bonus = Label(card, "Coins", "+5 coins  ·  +5 victory bonus", 30, new Vector2(0.5f, 0.5f), new Vector2(0, 36),
            new Vector2(640, 50), colour: Gold, bold: true);
        bonus.gameObject.AddComponent<VictoryReward>();
        TextButton(card, "Continue", "Keep Playing", new Vector2(0, -70), Resume, victory, nameof(Victory.Continue));
        TextButton(card, "Main Menu", "Main Menu", new Vector2(0, -180), Leave, back, nameof(BackToMainMenu.GoBack));
        return card.parent!.gameObject;
    }

    /// <summary>A veiled, hidden screen with a card holding a title and a subtitle; returns the card.</summary>
    internal static Transform Screen(Transform root, string name, string title, string subtitle, Color accent, float height)
    {
        var veil = Veil(root, name);
        var card = Panel(veil.transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, height),
            MenuColor).transform;
        var band = Panel(card, "Band", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(640, 10), accent);
        band.raycastTarget = false;
        Label(card, "Title", title, 76, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(640, 100),
            colour: accent, bold: true);
        Label(card, "Subtitle", subtitle, 32, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(640, 50));
        veil.gameObject.SetActive(false);
        return card;
    }
}
