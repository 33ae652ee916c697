using PotatoFront.Feedback;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>The display panel's interface rows: the interface's size and the colours tuned for colour vision.</summary>
public static partial class SettingsScene
{
    public static readonly string[] VisionNames = ["Typical", "Protanopia", "Deuteranopia", "Tritanopia"];

    static void Interface(Transform panel)
    {
        var steps = new string[InterfaceSizeChoice.Steps.Length];
        for (var i = 0; i < steps.Length; i++) steps[i] = InterfaceSizeChoice.Caption(InterfaceSizeChoice.Steps[i]);
        var size = UiFactory.Dropdown(Row(panel, "Interface Size", "Interface size", 3), "Interface Size Dropdown", steps, 1);
        size.maxVisibleItems = steps.Length;
        Fill(size);
        var sizes = size.gameObject.AddComponent<InterfaceSizeChoice>();
        size.onValueChanged.AddListener(sizes, nameof(InterfaceSizeChoice.Choose));

        var vision = UiFactory.Dropdown(Row(panel, "Colour Vision", "Colour vision", 4), "Colour Vision Dropdown", VisionNames);
        vision.maxVisibleItems = VisionNames.Length;
        Fill(vision);
        var visions = vision.gameObject.AddComponent<ColourVisionChoice>();
        vision.onValueChanged.AddListener(visions, nameof(ColourVisionChoice.Choose));
    }
}
