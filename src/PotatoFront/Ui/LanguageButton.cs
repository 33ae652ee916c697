using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>One language's button on the settings screen: it hands its code to the scene's loader and marks the chosen one.</summary>
public sealed class LanguageButton : Behaviour
{
    public string code = "en";
    public Image? background;
    public Text? label;
    public Color chosen = new(0.96f, 0.72f, 0.2f);
    public Color other = new(0.3f, 0.36f, 0.46f);

    public override void Start() => Mark();

    public void Choose()
    {
        var loader = FindObjectOfType<LocalisationLoader>();
        if (loader is null) return;
        loader.ChangeLanguage(code);
        foreach (var button in FindObjectsOfType<LanguageButton>()) button.Mark();
    }

    void Mark()
    {
        if (background is null) return;
        var isChosen = Prefs.GetString(PrefKeys.Language, PrefKeys.LanguageDefault) == code;
        background.color = isChosen ? chosen : other;
        // White on the chosen yellow washed out under the pointer's highlight; dark text reads on it either way.
        if (label is not null) label.color = isChosen ? UiFactory.DarkTextColor : UiFactory.TextColor;
    }
}
