using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The settings' language row: a button per language, each named in its own script so anyone can find theirs.</summary>
public static class SettingsLanguages
{
    public const string RowName = "Language";
    public const string English = "English";

    public static void Build(Transform panel, LanguageCatalog languages, float y, float width)
    {
        var row = Rect(panel, RowName, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(width, 80));
        // The caption gives up room to the buttons: a language's own name (ქართული) is the wider text.
        const float CaptionWidth = 150;
        OneLine(Label(row, "Caption", "Language", 32, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(CaptionWidth - 8, 60),
            TextAnchor.MiddleLeft), 20);
        var count = languages.Records.Count + 1;
        var gap = 8f;
        var names = row.gameObject.AddComponent<EvenTextSizes>();
        var buttonWidth = (width - CaptionWidth - gap * (count - 1)) / count;
        for (var i = 0; i < count; i++)
        {
            var (code, name) = i == 0 ? ("en", English) : (languages.Records[i - 1].code, languages.Records[i - 1].name);
            var button = UiFactory.Button(row, name + " Button", name);
            Place(button, new Vector2(0, 0.5f), new Vector2(CaptionWidth + i * (buttonWidth + gap), 0), new Vector2(buttonWidth, 64));
            var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
            // Kept inside the pill's rounded ends, whichever script is the widest.
            label.rectTransform.Stretch(10, 8, 10, 8);
            label.fontStyle = FontStyle.Bold;
            label.fontSize = 26;
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 14;
            label.resizeTextMaxSize = 26;
            names.labels.Add(label);
            var choice = button.gameObject.AddComponent<LanguageButton>();
            choice.code = code;
            choice.background = (Image)button.targetGraphic!;
            choice.label = label;
            button.onClick.AddListener(choice, nameof(LanguageButton.Choose));
        }
    }
}
