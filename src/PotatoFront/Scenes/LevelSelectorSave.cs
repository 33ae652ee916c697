using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The map selection's parts for a saved match: a card's Continue button and the question before a fresh start.</summary>
public static class LevelSelectorSave
{
    public const string ContinueName = "Continue";
    public const string PromptName = "New Match Prompt";

    static readonly Color ContinueColour = new(0.2f, 0.47f, 0.86f);

    /// <summary>Hooks a card's start to its save; the Continue button shows only while the map has one.</summary>
    public static void Card(Image card, AltSceneChange start, Image play, string mapName, NewMatchPrompt prompt)
    {
        var save = card.gameObject.AddComponent<MatchCardSave>();
        save.start = start;
        save.playButton = play.gameObject;
        save.prompt = prompt;
        save.mapName = mapName;
        card.GetComponent<Button>()!.onClick.AddListener(save, nameof(MatchCardSave.Play));
        ContinueButton(card.transform, save, new Vector2(0.5f, 0), new Vector2(60, 16), new Vector2(260, 56), 24);
    }

    /// <summary>A story level card's Continue, to the left of its Play, over the level's current stage's save.</summary>
    public static void StoryCard(Transform card, Button play, AltSceneChange start, StoryLevel level, NewMatchPrompt prompt)
    {
        var save = card.gameObject.AddComponent<MatchCardSave>();
        save.start = start;
        save.playButton = play.gameObject;
        save.prompt = prompt;
        save.mapName = level.name;
        save.storyStages = level.stages.Count;
        play.onClick.RemoveAllListeners();
        play.onClick.AddListener(save, nameof(MatchCardSave.Play));
        ContinueButton(card, save, new Vector2(1, 0), new Vector2(-440, 30), new Vector2(320, 64), 28);
    }

    /// <summary>The card's Continue, hidden until a save of its match is found.</summary>
    static void ContinueButton(Transform card, MatchCardSave save, Vector2 anchor, Vector2 position, Vector2 size, int fontSize)
    {
        var button = UiFactory.Button(card, ContinueName, "Continue wave 1");
        Place(button, anchor, position, size);
        ((Image)button.targetGraphic!).color = ContinueColour;
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontStyle = FontStyle.Bold;
        caption.fontSize = fontSize;
        // "Continue wave 45" runs long in translation: one line kept clear of the rounded ends, smaller if it must.
        OneLine(caption, fontSize / 2).rectTransform.Stretch(left: 14, right: 14);
        button.onClick.AddListener(save, nameof(MatchCardSave.Continue));
        save.continueButton = button.gameObject;
        save.continueText = caption;
        button.gameObject.SetActive(false);
    }

    /// <summary>A caption kept to one line clear of its button's rounded ends: translations run longer.</summary>
    static void Clear(Button button) =>
        OneLine(button.GetComponentInChildren<Text>(includeInactive: true)!, 18).rectTransform.Stretch(left: 16, right: 16);

    /// <summary>The question, hidden, over the whole selection.</summary>
    public static NewMatchPrompt Prompt(Transform root)
    {
        var veil = Veil(root, PromptName);
        var prompt = veil.gameObject.AddComponent<NewMatchPrompt>();
        var (card, _) = QuestionCard(veil.transform, new Vector2(760, 500), "Start a New Match?");
        prompt.message = Label(card, "Message", "", 30, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(680, 110));
        Clear(TextButton(card, "Start Afresh", "Start Afresh", new Vector2(-170, -90), new Color(0.26f, 0.63f, 0.28f), prompt,
            nameof(NewMatchPrompt.StartAfresh), 320));
        Clear(TextButton(card, "Continue Instead", "Continue", new Vector2(170, -90), ContinueColour, prompt,
            nameof(NewMatchPrompt.ContinueInstead), 320));
        TextButton(card, "Cancel", "Cancel", new Vector2(0, -196), new Color(0.42f, 0.46f, 0.53f), prompt,
            nameof(NewMatchPrompt.Cancel), 320);
        veil.gameObject.SetActive(false);
        return prompt;
    }
}
