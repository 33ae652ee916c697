using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>Three small captioned bars side by side along the top of an encyclopedia page, right of its dropdown.</summary>
public static class StatGaugeRow
{
    const int Count = 3;
    const float Width = 270;
    const float Gap = 24;
    const float BarHeight = 18;
    static readonly Color Bar = new(0.96f, 0.63f, 0.2f);
    static readonly Color Track = new(1, 1, 1, 0.1f);
    static readonly Color Caption = new(0.62f, 0.67f, 0.75f);

    /// <summary>The row, its left edge <paramref name="left"/> canvas units from the page's left side.</summary>
    public static StatGauges Build(Transform view, float left)
    {
        var strip = Rect(view, "Gauges", new Vector2(0, 1), new Vector2(left, -40), new Vector2(Count * (Width + Gap), 72));
        var gauges = strip.gameObject.AddComponent<StatGauges>();
        gauges.barWidth = Width;
        gauges.rows = new GameObject[Count];
        gauges.captions = new Text[Count];
        gauges.bars = new RectTransform[Count];
        for (var i = 0; i < Count; i++)
        {
            var row = Rect(strip, "Gauge " + i, new Vector2(0, 1), new Vector2(i * (Width + Gap), 0), new Vector2(Width, 72));
            gauges.rows[i] = row.gameObject;
            gauges.captions[i] = OneLine(Label(row, "Caption", "", 26, new Vector2(0, 1), Vector2.Zero, new Vector2(Width, 38),
                TextAnchor.MiddleLeft, Caption, bold: true), 16);
            var track = Panel(row, "Track", new Vector2(0, 0), new Vector2(0, 8), new Vector2(Width, BarHeight), Track);
            track.raycastTarget = false;
            var bar = Panel(row, "Bar", new Vector2(0, 0), new Vector2(0, 8), new Vector2(Width, BarHeight), Bar);
            bar.raycastTarget = false;
            bar.rectTransform.pivot = new Vector2(0, 0.5f);
            gauges.bars[i] = bar.rectTransform;
            row.gameObject.SetActive(false);
        }
        return gauges;
    }
}
