namespace PotatoFront.Feedback;

/// <summary>A menu that covers the match and must be the only one open.</summary>
public interface IModalMenu
{
    bool IsOpen { get; }

    /// <summary>Closes the menu the way its own close control would.</summary>
    void CloseMenu();
}
