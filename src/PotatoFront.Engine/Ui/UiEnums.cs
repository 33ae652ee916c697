namespace PotatoFront.Platform;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum FontStyle
{
    Normal, Bold, Italic, BoldAndItalic,
}

public enum ImageType
{
    Simple, Sliced, Filled,
}

public enum FillMethod
{
    Horizontal, Vertical, Radial360,
}

public enum HorizontalWrapMode
{
    Wrap, Overflow,
}
