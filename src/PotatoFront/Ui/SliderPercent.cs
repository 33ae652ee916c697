using System.Globalization;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>A label showing a 0 to 1 slider as a percentage.</summary>
public class SliderPercent : Behaviour
{
    public Slider? slider;
    public Text? label;

    public override void Start() => Show(slider == null ? 0 : slider.value);

    public void Show(float value)
    {
        if (label != null)
        {
            label.text = MathF.Round(value * 100).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
