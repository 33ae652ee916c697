using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// The map cards the difficulty choice shows, side by side and centred. Its last choice, after the four
/// difficulties, shows every map: the selection opens on it, so a player first sees all there is to play.
/// </summary>
public class MapCardRow : Behaviour
{
    /// <summary>The choice after the four difficulties, which the difficulty holders themselves ignore.</summary>
    public const int All = 4;

    /// <summary>The holder of each difficulty, in the dropdown's order.</summary>
    public GameObject[] selections = [];
    public RectTransform[] cards = [];
    /// <summary>The difficulty of each card, by the card's index.</summary>
    public int[] difficulties = [];
    public float step;
    public float y;
    /// <summary>A card's own width; the room beside the outer cards is the rest of the step.</summary>
    public float cardWidth;

    int shown = All;
    Vector2 shownFor;

    public override void Awake() => GetComponent<Dropdown>()?.onValueChanged.AddListener(Show);

    // A narrower window (4:3, 5:4) has less canvas width than the row: the row shrinks to fit it again.
    public override void Update()
    {
        if (CanvasScaler.ReferenceSize() != shownFor)
        {
            Show(shown);
        }
    }

    public void Show(int value)
    {
        if (value < 0 || value > All)
        {
            return;
        }
        shown = value;
        shownFor = CanvasScaler.ReferenceSize();
        if (value == All)
        {
            foreach (var selection in selections)
            {
                selection.SetActive(true);
            }
        }
        var count = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            if (value == All || difficulties[i] == value) count++;
        }
        var scale = Fit(count);
        var x = -(count - 1) * step * scale / 2;
        for (var i = 0; i < cards.Length; i++)
        {
            if (value != All && difficulties[i] != value) continue;
            cards[i].anchoredPosition = new Vector2(x, y);
            cards[i].localScale = new Vector3(scale, scale, 1);
            x += step * scale;
        }
    }

    /// <summary>The scale at which <paramref name="count"/> cards, and a gap at either end, fit across the window.</summary>
    float Fit(int count)
    {
        var row = (count - 1) * step + cardWidth + 2 * (step - cardWidth);
        return row <= 0 ? 1 : MathF.Min(1, shownFor.X / row);
    }
}
