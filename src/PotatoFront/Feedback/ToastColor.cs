namespace PotatoFront.Feedback;

/// <summary>Index into <see cref="Toast.co"/>.</summary>
public enum ToastColor
{
    Dark = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
    Magenta = 4,
    Pink = 5,
}
