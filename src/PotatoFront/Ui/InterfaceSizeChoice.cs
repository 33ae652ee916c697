using System.Collections.Immutable;
using System.Globalization;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>The interface-size dropdown: one option per step, stored in per cent and applied to the interface at once.</summary>
public class InterfaceSizeChoice : Behaviour
{
    public static readonly ImmutableArray<int> Steps = [75, 100, 125, 150, 175, 200];

    public static string Caption(int percent) => percent.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The stored size, on this engine's interface; a value outside the steps' range is held to it.</summary>
    public static void Apply() => Engine.Current.Ui.Scaling.Scale = Stored() / 100f;

    public static int Stored() => Math.Clamp(Prefs.GetInt(PrefKeys.InterfaceScale, PrefKeys.InterfaceScaleDefault), Steps[0], Steps[^1]);

    public override void Start()
    {
        var dropdown = GetComponent<Dropdown>();
        var index = Nearest(Stored());
        if (dropdown != null)
        {
            dropdown.SetValueWithoutNotify(index);
            dropdown.RefreshShownValue();
        }
    }

    public void Choose(int index)
    {
        if (index < 0 || index >= Steps.Length) return;
        Prefs.SetInt(PrefKeys.InterfaceScale, Steps[index]);
        Apply();
    }

    static int Nearest(int percent)
    {
        var best = 0;
        for (var i = 1; i < Steps.Length; i++)
        {
            if (Math.Abs(Steps[i] - percent) < Math.Abs(Steps[best] - percent)) best = i;
        }
        return best;
    }
}
