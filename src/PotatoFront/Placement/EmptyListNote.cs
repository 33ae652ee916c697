using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>A note in a roster list's place while the list shows nothing (an empty pool, a category with no one in it).</summary>
public class EmptyListNote : Behaviour
{
    public Transform? list;

    Text? note;

    public override void Awake() => note = GetComponent<Text>();

    public override void LateUpdate()
    {
        if (note == null || list == null) return;
        var empty = true;
        for (var i = 0; i < list.childCount && empty; i++) empty = !list.GetChild(i).gameObject.activeSelf;
        note.enabled = empty;
    }
}
