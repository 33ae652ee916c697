using System.Numerics;
using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// A row of small bars over an encyclopedia page: each figure placed among the same figure of the whole catalogue,
/// so a player sees at a glance what the numbers below mean beside the others.
/// </summary>
public class StatGauges : Behaviour
{
    /// <summary>A bar never shrinks below this share, so a small figure still shows a bar and not a gap.</summary>
    public const float SmallestShare = 0.06f;

    public GameObject[] rows = [];
    public Text[] captions = [];
    public RectTransform[] bars = [];
    public float barWidth = 240;

    /// <summary>
    /// Bar <paramref name="index"/> filled by the share of the catalogue's figures (<paramref name="all"/>, sorted)
    /// at or below <paramref name="value"/>: a few giants would otherwise leave every other bar a sliver.
    /// </summary>
    public void Show(int index, string caption, float value, List<float> all)
    {
        if (index < 0 || index >= rows.Length) return;
        rows[index].SetActive(true);
        captions[index].text = Localised.Text(caption);
        bars[index].sizeDelta = new Vector2(barWidth * Share(value, all), bars[index].sizeDelta.Y);
    }

    public static float Share(float value, List<float> all)
    {
        if (all.Count == 0) return SmallestShare;
        var atOrBelow = 0;
        while (atOrBelow < all.Count && all[atOrBelow] <= value) atOrBelow++;
        return Math.Clamp((float)atOrBelow / all.Count, SmallestShare, 1);
    }

    /// <summary>Hides every bar from <paramref name="first"/> on: a page with fewer figures shows fewer bars.</summary>
    public void HideFrom(int first)
    {
        for (var i = Math.Max(0, first); i < rows.Length; i++)
        {
            if (rows[i].activeSelf) rows[i].SetActive(false);
        }
    }
}
