using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>How theme colours are kept: six upper-case hex digits RRGGBB, alpha dropped, read back as "#" + digits.</summary>
public static class ThemeColors
{
    public static string ToHex(Color c) => $"{Byte(c.r):X2}{Byte(c.g):X2}{Byte(c.b):X2}";

    /// <summary>The stored colour, or false when the key is missing or does not parse.</summary>
    public static bool TryRead(string key, out Color color)
    {
        color = default;
        return Prefs.HasKey(key) && Color.TryFromHex("#" + Prefs.GetString(key, ""), out color);
    }

    /// <summary>Whether the object carries a picture to tint: an interface image or a sprite.</summary>
    public static bool HasImage(GameObject target) => target.GetComponent<Image>() is not null || target.GetComponent<SpriteRenderer>() is not null;

    public static Color ImageColor(GameObject target) =>
        target.GetComponent<Image>() is { } image ? image.color : target.GetComponent<SpriteRenderer>()!.color;

    public static void Tint(GameObject target, Color colour)
    {
        if (target.GetComponent<Image>() is { } image) image.color = colour;
        else if (target.GetComponent<SpriteRenderer>() is { } sprite) sprite.color = colour;
    }

    static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
