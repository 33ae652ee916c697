using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Towers;

/// <summary>The net income per wave of the production towers, next to a currency counter.</summary>
public class ResourceGain : Behaviour
{
    public bool oil;
    public Text? text;

    readonly List<TowerB> producers = new();
    float shown = float.NaN;

    public override void Start() => text = GetComponent<Text>();

    public override void Update()
    {
        FindObjectsOfType(producers);
        float sum = 0;
        foreach (var tower in producers)
        {
            if (!tower.enabled)
            {
                continue;
            }
            sum += tower.oil == oil ? tower.earnrate : -tower.costRate;
        }
        Show(sum);
    }

    void Show(float sum)
    {
        if (text == null || sum.Equals(shown))
        {
            return;
        }
        shown = sum;
        text.text = Format(sum);
    }

    public static string Format(float sum)
    {
        if (sum == 0)
        {
            return "";
        }
        var sign = sum > 0 ? "+" : "-";
        return string.Format("({0}{1})", sign, NumberLabel.General(Math.Abs(sum)));
    }
}
