using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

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

    public override void Awake() => GetComponent<Dropdown>()?.onValueChanged.AddListener(Show);

    public void Show(int value)
    {
        if (value < 0 || value > All)
        {
            return;
        }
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
        var x = -(count - 1) * step / 2;
        for (var i = 0; i < cards.Length; i++)
        {
            if (value != All && difficulties[i] != value) continue;
            cards[i].anchoredPosition = new Vector2(x, y);
            x += step;
        }
    }
}
