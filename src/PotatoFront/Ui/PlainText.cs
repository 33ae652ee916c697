using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// A label the translation must leave alone: a key's or a gamepad button's name ("Esc", "Menu"), which reads the
/// same in every language and, looked up as a translation, would find a longer entry that starts the same way. It
/// is written once the scene's labels have been translated.
/// </summary>
public class PlainText : Behaviour
{
    public string text = "";
    Text? label;

    public override void Awake() => label = GetComponent<Text>();

    public override void Update()
    {
        if (label != null && label.text != text) label.text = text;
        enabled = false;
    }

    public static Text On(Text label, string text)
    {
        label.text = "";
        label.gameObject.AddComponent<PlainText>().text = text;
        return label;
    }
}
