using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Progression;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The replay panel of a completed level: a dropdown of its stages, play and cancel. It starts hidden.</summary>
public static class StoryReplayPanel
{
    public static LevelReplay Build(Transform root)
    {
        var veil = Veil(root, "Replay Panel");
        var replay = veil.gameObject.AddComponent<LevelReplay>();
        var card = Panel(veil.transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 520),
            MenuColor).transform;
        Label(card, "Title", "Replay a Stage", 60, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(700, 80),
            colour: Gold, bold: true);
        Label(card, "Body", "Every stage of this level is done. Pick one to play again; your progress stays as it is.",
            28, new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(660, 90));
        Label(card, "Stage Caption", "Stage", 32, new Vector2(0.5f, 0.5f), new Vector2(-250, 10), new Vector2(140, 60),
            TextAnchor.MiddleLeft, bold: true);
        var dropdown = UiFactory.Dropdown(card, "Stage Dropdown", ["1"]);
        Place(dropdown, new Vector2(0.5f, 0.5f), new Vector2(70, 10), new Vector2(420, 64));
        TextButton(card, "Play Stage", "Play Stage", new Vector2(-150, -150), new Color(0.26f, 0.63f, 0.28f), replay,
            nameof(LevelReplay.Play), 300);
        var cancel = UiFactory.Button(card, "Cancel", "Cancel");
        Place(cancel, new Vector2(0.5f, 0.5f), new Vector2(190, -150), new Vector2(260, 92));
        ((Image)cancel.targetGraphic!).color = new Color(0.42f, 0.46f, 0.53f);
        cancel.onClick.AddListener(veil.gameObject, nameof(GameObject.SetActive), false);
        veil.gameObject.SetActive(false);
        return replay;
    }
}
