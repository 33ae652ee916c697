using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>Raylib's built-in font as the labels draw it, for when the system has no font: spacing a tenth of the size.</summary>
internal static class RaylibPixelFont
{
    public static float Spacing(int sizePx) => sizePx / 10f;

    public static float LineWidth(string line, int sizePx) =>
        Raylib.MeasureTextEx(Raylib.GetFontDefault(), line, sizePx, Spacing(sizePx)).X;
}
