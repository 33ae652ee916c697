using PotatoFront.Platform;
namespace PotatoFront.Feedback;

/// <summary>One icon per kind of message: a note, a warning, a tick, an "i", and a star for the two festive kinds.</summary>
public static class ToastIcons
{
    static readonly Sprite Note = Sprite.Create("toast/note", 1, 1);
    static readonly Sprite Warning = Sprite.Create("toast/warning", 1, 1);
    static readonly Sprite Done = Sprite.Create("toast/done", 1, 1);
    static readonly Sprite Info = Sprite.Create("toast/info", 1, 1);
    static readonly Sprite Star = Sprite.Create("toast/star", 1, 1);

    public static Sprite For(ToastColor kind) => kind switch
    {
        ToastColor.Red => Warning,
        ToastColor.Green => Done,
        ToastColor.Blue => Info,
        ToastColor.Magenta or ToastColor.Pink => Star,
        _ => Note,
    };
}
