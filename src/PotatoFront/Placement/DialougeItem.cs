using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>One line of a story dialogue.</summary>
[Serializable]
public sealed class DialougeItem
{
    public Sprite? picture;

    /// <summary>Who speaks; for whoever writes the lines, the box does not show it.</summary>
    public string ballName = "";

    public string chatText = "";
}
