using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class ParticleTests
{
    [Fact]
    public void An_engine_that_draws_nothing_keeps_a_systems_timing_and_moves_no_particles()
    {
        var runs = new List<(List<bool> playing, int most, int sprites)>();
        foreach (var drawing in new[] { false, true })
        {
            var renderer = drawing ? new CountingRenderer() : null;
            using var host = new TestHost(renderer: renderer);
            host.LoadScene(_ => { });
            var blast = new GameObject("blast").AddComponent<ParticleSystem>();
            blast.sprite = new Sprite("spark", 4, 4);
            blast.duration = 0.5f;
            blast.emissionRate = 30;
            var (playing, most) = (new List<bool>(), 0);
            for (var frame = 0; frame < 60; frame++)
            {
                host.Step();
                playing.Add(blast.isPlaying);
                most = Math.Max(most, blast.particleCount);
            }
            runs.Add((playing, most, renderer?.Sprites ?? 0));
        }

        Assert.Equal(runs[1].playing, runs[0].playing);
        Assert.Contains(false, runs[0].playing);
        Assert.Equal((0, 0), (runs[0].most, runs[0].sprites));
        Assert.True(runs[1].most > 16 && runs[1].sprites > 0, $"{runs[1].most} particles, {runs[1].sprites} drawn");
    }

    sealed class CountingRenderer : IRenderer
    {
        public int Sprites { get; private set; }

        public void BeginFrame(Color background) { }
        public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint, bool flipX, bool flipY) => Sprites++;
        public void DrawLine(Vector2 a, Vector2 b, float width, Color color) { }
        public void DrawCircle(Vector2 center, float radius, Color color) { }
        public void DrawRing(Vector2 center, float radius, float thickness, Color color) { }
        public void DrawImage(in ImageDraw image) { }
        public void DrawText(in TextDraw text) { }
        public void PushClip(Rect rect) { }
        public void PopClip() { }
        public void EndFrame() { }
    }
}
