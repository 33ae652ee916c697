using PotatoFront.Platform;
namespace PotatoFront.Scenes;

/// <summary>
/// Draws a row of shrinking labels (the names on a shelf of cards, the lines of a panel) at one size: the largest
/// that every one of them fits at. A long translation otherwise leaves one card's name tiny beside its neighbours'.
/// The labels are measured again only when a text or a box changes, as when the language is switched in place.
/// A row drawn at no size (every tower's upgrade panel while it is closed) is not looked at: it is measured when
/// it opens, since its labels' scale then changes.
/// </summary>
public sealed class EvenTextSizes : Behaviour
{
    public List<Text> labels = new();

    private int[]? largest;
    private int[]? smallest;
    private string?[]? seen;
    private BoxKey[]? boxes;

    public override void LateUpdate()
    {
        if (transform.lossyScale.Y == 0f) return;
        if (largest == null || largest.Length != labels.Count) Remember();
        if (!Changed()) return;
        var shared = int.MaxValue;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!IsAlive(label) || string.IsNullOrEmpty(label.text)) continue;
            label.resizeTextMaxSize = largest![i];
            label.resizeTextMinSize = smallest![i];
            shared = Math.Min(shared, label.fontSizeUsed);
        }
        if (shared == int.MaxValue) return;
        // A wrapped label's fit is not always monotonic (its words break differently at each size), so one may fit
        // below the shared size only: narrow again until every label agrees, a few rounds at most.
        for (var round = 0; round < 4 && Narrow(shared) is var used && used < shared; round++) shared = used;
    }

    /// <summary>Caps every label at <paramref name="shared"/>; returns the smallest size one of them then takes.</summary>
    private int Narrow(int shared)
    {
        var used = shared;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!IsAlive(label)) continue;
            label.resizeTextMaxSize = Math.Min(largest![i], shared);
            label.resizeTextMinSize = Math.Min(smallest![i], label.resizeTextMaxSize);
            if (!string.IsNullOrEmpty(label.text)) used = Math.Min(used, label.fontSizeUsed);
        }
        return used;
    }

    /// <summary>Each label's own size range, as built, before this row narrows it.</summary>
    private void Remember()
    {
        largest = new int[labels.Count];
        smallest = new int[labels.Count];
        seen = new string?[labels.Count];
        boxes = new BoxKey[labels.Count];
        for (var i = 0; i < labels.Count; i++)
        {
            if (!IsAlive(labels[i])) continue;
            largest[i] = labels[i].resizeTextMaxSize;
            smallest[i] = labels[i].resizeTextMinSize;
        }
    }

    private bool Changed()
    {
        var changed = false;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!IsAlive(label)) continue;
            var box = new BoxKey(label.rectTransform.Size.X, label.rectTransform.Size.Y, label.transform.lossyScale.Y);
            if (ReferenceEquals(label.text, seen![i]) && box == boxes![i]) continue;
            seen[i] = label.text;
            boxes![i] = box;
            changed = true;
        }
        return changed;
    }

    private readonly record struct BoxKey(float width, float height, float scale);
}
