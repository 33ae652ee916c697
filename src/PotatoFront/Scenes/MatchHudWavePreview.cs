using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The wave's own figures on the match screen: the next wave's rockets beside the next-wave prompt (so it shows
/// exactly while no wave runs), and the rockets left in a running wave under the wave counter.
/// </summary>
public static class MatchHudWavePreview
{
    const int Slots = 8;
    const float SlotWidth = 63;
    const float Lead = 150;
    static readonly Color Caption = new(0.8f, 0.84f, 0.9f);
    static readonly Color SeeThrough = new(0.1f, 0.13f, 0.19f, 0.42f);

    public static void Build(Transform canvas, SpawnWaves spawner)
    {
        if (spawner.nextText != null)
        {
            Preview(spawner.nextText.transform, spawner);
        }
        RocketsLeft(canvas, spawner);
    }

    static void Preview(Transform prompt, SpawnWaves spawner)
    {
        var size = new Vector2(Lead + Slots * SlotWidth + 8, 84);
        // See-through: between waves it lies over the second row of tiles, and what stands there stays in sight.
        var panel = UiFactory.Panel(prompt, "Wave Preview", new Rect(0, 0, size.X, size.Y), SeeThrough);
        panel.rectTransform.SetAnchored(new Vector2(0, 0.5f), new Vector2(-12, 0), size, new Vector2(1, 0.5f));
        panel.raycastTarget = false;
        var preview = panel.gameObject.AddComponent<WavePreview>();
        preview.spawner = spawner;
        preview.title = Label(panel.transform, "Title", "", 24, new Vector2(0, 1), new Vector2(16, -8), new Vector2(Lead - 16, 36),
            TextAnchor.MiddleLeft, Gold, bold: true);
        preview.title.horizontalOverflow = HorizontalWrapMode.Overflow;
        preview.total = Label(panel.transform, "Total", "", 20, new Vector2(0, 0), new Vector2(16, 8), new Vector2(Lead - 16, 34),
            TextAnchor.MiddleLeft, Caption);
        preview.total.horizontalOverflow = HorizontalWrapMode.Overflow;
        preview.slots = new GameObject[Slots];
        preview.pictures = new Image[Slots];
        preview.counts = new Text[Slots];
        preview.armour = new GameObject[Slots];
        preview.fast = new GameObject[Slots];
        for (var i = 0; i < Slots; i++)
        {
            Slot(panel.transform, preview, i);
        }
    }

    static void Slot(Transform panel, WavePreview preview, int i)
    {
        var slot = Rect(panel, "Slot " + i, new Vector2(0, 0.5f), new Vector2(Lead + i * SlotWidth, 0), new Vector2(SlotWidth - 3, 78));
        var picture = Icon(slot, "Rocket", "ui/circle", new Vector2(0.5f, 1), new Vector2(0, -8), 56);
        picture.rectTransform.sizeDelta = new Vector2(56, 28);
        preview.pictures[i] = picture;
        preview.counts[i] = Label(slot, "Count", "", 22, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(SlotWidth, 32), bold: true);
        preview.armour[i] = Icon(slot, "Armour", "preview/armour", new Vector2(0, 1), new Vector2(0, 0), 22).gameObject;
        preview.fast[i] = Icon(slot, "Fast", "preview/fast", new Vector2(1, 1), new Vector2(0, 0), 22).gameObject;
        preview.slots[i] = slot.gameObject;
        slot.gameObject.SetActive(false);
    }

    static void RocketsLeft(Transform canvas, SpawnWaves spawner)
    {
        // In the next-wave row, in the prompt's place: the prompt shows exactly while no wave runs, the count while one does.
        // Wide enough for the longest translation ("Осталась 1 ракета") at a readable size.
        var holder = Rect(canvas, "Rockets Left", new Vector2(1, 1), PromptPlace, new Vector2(320, 60));
        var pill = Panel(holder, "Pill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 60), PillColor);
        pill.raycastTarget = false;
        Icon(pill.transform, "Icon", "hud/kills", new Vector2(0, 0.5f), new Vector2(14, 0), 36);
        var left = holder.gameObject.AddComponent<RocketsLeft>();
        left.spawner = spawner;
        left.pill = pill.gameObject;
        left.label = OneLine(Label(pill.transform, "Count", "", 24, new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(250, 44),
            TextAnchor.MiddleLeft, bold: true), 18);
        pill.gameObject.SetActive(false);
        HudParts.BesideWaveCounter(holder);
    }

    /// <summary>The next-wave prompt's place in the match screen's top right.</summary>
    static readonly Vector2 PromptPlace = new(-24, -118);
}
