using System.Collections.Immutable;
using System.Globalization;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>The frame-rate dropdown: one option per cap, handed to the scene's frame limiter.</summary>
public class FrameCapChoice : Behaviour
{
    public static readonly ImmutableArray<int> Caps = [30, 60, 90, 120, 144, 240];

    public FrameLimiter? limiter;

    public static string Caption(int cap) => cap.ToString(CultureInfo.InvariantCulture) + " frames a second";

    public override void Start()
    {
        var index = Caps.IndexOf(Application.targetFrameRate);
        var dropdown = GetComponent<Dropdown>();
        if (dropdown != null && index >= 0)
        {
            dropdown.SetValueWithoutNotify(index);
            dropdown.RefreshShownValue();
        }
    }

    public void Choose(int index)
    {
        if (index >= 0 && index < Caps.Length && limiter != null)
        {
            limiter.SetLimit(Caps[index]);
        }
    }
}
