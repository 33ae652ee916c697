using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Replays;
using Rect = PotatoFront.Platform.Rect;

namespace PotatoFront.Desktop;

/// <summary>
/// The window's renderer with room beneath the game's own drawing for a replay being watched: as each frame
/// begins, the replay's engine draws its latest frame, scaled from the window it was recorded in to this one and
/// centred, and the watching screen's controls are drawn over it.
/// </summary>
internal sealed class ReplayUnderlay(IRenderer window) : IRenderer
{
    readonly Scaled scaled = new(window);

    /// <summary>The game's engine, whose watching screen names the replay to draw.</summary>
    public Engine? Game { get; set; }

    public void BeginFrame(Color background)
    {
        window.BeginFrame(background);
        if (Game is null || ReplayPicture.Of(Game).Shown is not { } playback) return;
        var picture = ReplayPicture.Of(Game);
        var shown = playback.Engine;
        var (width, height) = (Game.Window.Width, Game.Window.Height);
        var bottom = picture.Bottom * height / 1080f;
        var room = Math.Max(1, height - bottom - picture.Top * height / 1080f);
        var scale = Math.Min(width / (float)shown.Window.Width, room / shown.Window.Height);
        scaled.Set(scale, new Vector2((width - shown.Window.Width * scale) / 2, bottom + (room - shown.Window.Height * scale) / 2),
            new Vector2(shown.Window.Width, shown.Window.Height));
        try
        {
            shown.Draw(scaled);
        }
        finally
        {
            Game.MakeCurrent();
        }
    }

    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint, bool flipX, bool flipY) =>
        window.DrawSprite(sprite, center, size, rotation, tint, flipX, flipY);

    public void DrawLine(Vector2 a, Vector2 b, float width, Color color) => window.DrawLine(a, b, width, color);
    public void DrawCircle(Vector2 center, float radius, Color color) => window.DrawCircle(center, radius, color);
    public void DrawRing(Vector2 center, float radius, float thickness, Color color) => window.DrawRing(center, radius, thickness, color);
    public void DrawImage(in ImageDraw image) => window.DrawImage(image);
    public void DrawText(in TextDraw text) => window.DrawText(text);
    public void PushClip(Rect rect) => window.PushClip(rect);
    public void PopClip() => window.PopClip();
    public void EndFrame() => window.EndFrame();

    /// <summary>Another engine's drawing inside the window's frame: no frame of its own, every place and size scaled.</summary>
    sealed class Scaled(IRenderer window) : IRenderer
    {
        float scale = 1;
        Vector2 offset;
        Vector2 size;

        public void Set(float s, Vector2 o, Vector2 recorded) => (scale, offset, size) = (s, o, recorded);

        Vector2 P(Vector2 p) => p * scale + offset;
        Rect R(Rect r) => new(r.x * scale + offset.X, r.y * scale + offset.Y, r.width * scale, r.height * scale);

        // The recorded window's own background, over its part of this one, and nothing drawn outside that part.
        public void BeginFrame(Color background)
        {
            var area = R(new Rect(0, 0, size.X, size.Y));
            window.PushClip(area);
            window.DrawImage(new ImageDraw(area, offset, 0, null, background, ImageType.Simple, FillMethod.Horizontal, 1, false));
        }

        public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint, bool flipX, bool flipY) =>
            window.DrawSprite(sprite, P(center), size * scale, rotation, tint, flipX, flipY);

        public void DrawLine(Vector2 a, Vector2 b, float width, Color color) => window.DrawLine(P(a), P(b), width * scale, color);
        public void DrawCircle(Vector2 center, float radius, Color color) => window.DrawCircle(P(center), radius * scale, color);

        public void DrawRing(Vector2 center, float radius, float thickness, Color color) =>
            window.DrawRing(P(center), radius * scale, thickness * scale, color);

        public void DrawImage(in ImageDraw image) =>
            window.DrawImage(image with { rect = R(image.rect), pivot = P(image.pivot) });

        public void DrawText(in TextDraw text) => window.DrawText(text with { rect = R(text.rect), size = text.size * scale });
        public void PushClip(Rect rect) => window.PushClip(R(rect));
        public void PopClip() => window.PopClip();

        public void EndFrame() => window.PopClip();
    }
}
