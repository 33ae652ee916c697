using System.Numerics;
namespace PotatoFront.Platform;

/// <summary>
/// Draws a frame. Every position and size arrives in screen pixels with the origin at the bottom-left of the
/// window, already taken through the camera; rotations are degrees counter-clockwise.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Color background);
    void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint, bool flipX, bool flipY);
    void DrawLine(Vector2 a, Vector2 b, float width, Color color);
    void DrawCircle(Vector2 center, float radius, Color color);
    void DrawRing(Vector2 center, float radius, float thickness, Color color);
    void DrawImage(in ImageDraw image);
    void DrawText(in TextDraw text);
    void PushClip(Rect rect);
    void PopClip();
    void EndFrame();
}

/// <summary>An interface picture: <paramref name="rect"/> unrotated, turned by <paramref name="rotation"/> about <paramref name="pivot"/>.</summary>
public readonly record struct ImageDraw(
    Rect rect,
    Vector2 pivot,
    float rotation,
    Sprite? sprite,
    Color color,
    ImageType type,
    FillMethod fillMethod,
    float fillAmount,
    bool preserveAspect);

public readonly record struct TextDraw(
    Rect rect,
    string text,
    string? font,
    float size,
    Color color,
    TextAnchor alignment,
    FontStyle style,
    bool wrap);

public interface IInput
{
    /// <summary>Brings the state up to this frame: clears one-frame presses, then applies what happened since the last poll.</summary>
    void Poll(InputState state);
}

public interface IAudioOutput
{
    /// <summary>Starts a synthesised sound by clip key; returns a voice id (0 when nothing plays).</summary>
    int Play(string clipKey, float volume, float pitch, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetMasterVolume(float volume);
}

public interface IWindow
{
    int Width { get; }
    int Height { get; }
    int RefreshRate { get; }
    FullScreenMode Mode { get; }
    Resolution[] Resolutions { get; }
    void SetMode(FullScreenMode mode, int width, int height);
    void SetTargetFrameRate(int fps);
}

public interface ITextMeasurer
{
    /// <summary>Size in pixels of the text at this font size; wrapped at <paramref name="wrapWidth"/> when it is above 0.</summary>
    Vector2 Measure(string text, string? font, float size, FontStyle style, float wrapWidth);
}

/// <summary>A window that is never shown: the headless runs and tests.</summary>
public sealed class HeadlessWindow : IWindow
{
    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;
    public int RefreshRate => 60;
    public FullScreenMode Mode { get; private set; } = FullScreenMode.Windowed;

    public Resolution[] Resolutions { get; } =
    [
        new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440),
    ];

    public int TargetFrameRate { get; private set; } = 60;

    public void SetMode(FullScreenMode mode, int width, int height)
    {
        Mode = mode;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void SetTargetFrameRate(int fps) => TargetFrameRate = fps;
}

/// <summary>No sound device: plays nothing but keeps count, so tests can see what would have sounded.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public List<string> Played { get; } = new();
    public float MasterVolume { get; private set; } = 1f;

    public int Play(string clipKey, float volume, float pitch, bool loop)
    {
        if (Played.Count < 10000) Played.Add(clipKey);
        return 0;
    }

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void SetMasterVolume(float volume) => MasterVolume = volume;
}

/// <summary>Text sizes without a font: an average glyph is 0.55 of the font size wide and a line 1.2 high.</summary>
internal sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, string? font, float size, FontStyle style, float wrapWidth)
    {
        var glyph = size * 0.55f;
        var lineHeight = size * 1.2f;
        float widest = 0;
        var lines = 0;
        foreach (var raw in text.Split('\n'))
        {
            var w = raw.Length * glyph;
            if (wrapWidth > 0 && w > wrapWidth)
            {
                lines += (int)MathF.Ceiling(w / wrapWidth);
                widest = wrapWidth;
            }
            else
            {
                lines++;
                widest = MathF.Max(widest, w);
            }
        }
        return new Vector2(widest, lines * lineHeight);
    }
}
