using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Scenes;

/// <summary>The demo's interface: one panel with a widget of each kind, wired to the world behind it.</summary>
public static class DemoPanel
{
    private static readonly Font LabelFont = new("DejaVu Sans");

    public static void Build(DemoContactTint gate, SpriteRenderer runner)
    {
        var canvas = UiFactory.Canvas("Canvas");
        var panel = UiFactory.Panel(canvas.transform, "Panel", new Rect(70, 120, 620, 840)).transform;
        Place(Title(panel, "Potato Front", 52, FontStyle.Bold), 360);
        Place(Title(panel, "Engine demo · Привет · გამარჯობა · বাংলা", 24, FontStyle.Normal), 300);

        var status = panel.gameObject.AddComponent<DemoStatus>();
        status.gate = gate;
        var click = new AudioClip("ui/click", 0.04f);
        var audio = panel.gameObject.AddComponent<AudioSource>();
        Place(UiFactory.Button(panel, "Button", "Click me", () =>
        {
            status.clicks++;
            audio.PlayOneShot(click);
        }), 200);
        Place(UiFactory.Toggle(panel, "Sound", "Sound on", true, on => AudioListener.volume = on ? 1f : 0f), 100);
        Place(Title(panel, "Game speed", 28, FontStyle.Normal), 40);
        Place(UiFactory.Slider(panel, "Speed", 0.25f, 2f, 1f, v => Time.timeScale = v), -10);
        Place(UiFactory.Dropdown(panel, "Colour", ["Orange runner", "Red runner", "Blue runner"], 0,
            i => runner.color = RunnerColours[i]), -110);
        var name = UiFactory.InputField(panel, "Name", "Your name", characterLimit: 16);
        name.onValueChanged.AddListener(text => status.playerName = text);
        Place(name, -210);
        var line = Title(panel, "", 28, FontStyle.Normal);
        line.color = new Color(0.98f, 0.83f, 0.45f);
        Place(line, -320);
        status.label = line;
        BackButton(canvas.transform);
    }

    /// <summary>The way back to the game, in the corner away from the panel.</summary>
    private static void BackButton(Transform canvas)
    {
        var back = canvas.gameObject.AddComponent<Ui.BackToMainMenu>();
        var button = UiFactory.Button(canvas, "Main Menu Button", "Main Menu");
        ((RectTransform)button.transform).SetAnchored(new Vector2(1, 0), new Vector2(-40, 40), new Vector2(320, 80), new Vector2(1, 0));
        button.onClick.AddListener(back, nameof(Ui.BackToMainMenu.GoBack));
    }

    private static readonly Color[] RunnerColours =
    [
        Color.FromHex("#F29F32"), Color.FromHex("#E5484D"), Color.FromHex("#3E8EF7"),
    ];

    private static Text Title(Transform parent, string text, int size, FontStyle style)
    {
        var label = UiFactory.Label(parent, text.Length > 0 ? text : "Status", text, size);
        label.font = LabelFont;
        label.fontStyle = style;
        label.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580, size * 1.6f));
        return label;
    }

    private static void Place(Component widget, float y) =>
        ((RectTransform)widget.transform).anchoredPosition = new Vector2(0, y);
}
