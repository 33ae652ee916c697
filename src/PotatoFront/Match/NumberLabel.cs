using System.Globalization;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>
/// Writes a number into a label in the general number format, formatting only when the value
/// changes so counters rewritten every frame do not allocate a string per frame.
/// </summary>
public sealed class NumberLabel
{
    float shown = float.NaN;
    Text? target;

    public static string General(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    public void Show(Text? label, float value)
    {
        if (label == null)
        {
            return;
        }
        if (ReferenceEquals(label, target) && value.Equals(shown))
        {
            return;
        }
        target = label;
        shown = value;
        label.text = General(value);
    }
}
