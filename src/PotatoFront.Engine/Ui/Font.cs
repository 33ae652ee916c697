namespace PotatoFront.Platform;

/// <summary>A typeface by family name, which the desktop finds among the system's fonts. A text without one uses the default sans font.</summary>
public sealed class Font
{
    public Font(string name) => this.name = name;

    public string name;

    public override string ToString() => name;
}
