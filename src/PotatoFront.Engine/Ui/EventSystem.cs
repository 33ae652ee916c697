namespace PotatoFront.Platform;

/// <summary>The pointer queries of the interface, for game rules that must not act through a widget.</summary>
public sealed class EventSystem
{
    private EventSystem()
    {
    }

    public static EventSystem current { get; } = new();

    public GameObject? currentSelectedGameObject => Engine.Current.Ui.currentSelected?.gameObject;

    /// <summary>The pointer is over an interface graphic that catches the pointer.</summary>
    public bool IsPointerOverGameObject() => Engine.Current.Ui.IsPointerOverGameObject();

    public void SetSelectedGameObject(GameObject? go) => Engine.Current.Ui.SetSelected(go?.GetComponent<Selectable>());
}
