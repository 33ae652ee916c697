using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Audio.Music;
using Xunit;

namespace PotatoFront.Tests.Desktop;

public class MusicTests
{
    // Low enough to render three whole loops quickly; the levels and the seam do not depend on the rate.
    const int Rate = 11025;

    [Theory]
    [InlineData("music/menu")]
    [InlineData("music/match")]
    [InlineData("music/story")]
    public void Each_theme_runs_over_a_minute_before_it_repeats_and_plays_at_a_steady_level(string key)
    {
        var synth = PainterRegistry.Find(PainterRegistry.Discover<IMusicSynth>(), s => s.CanPlay(key));
        Assert.NotNull(synth);
        var song = synth!.Open(key, Rate);
        Assert.True(song.LoopFrames >= 60 * Rate, $"{key} repeats after {song.LoopFrames / (float)Rate:0.0} s");

        // Every ten-second stretch of the first pass and across the seam is audible and never hits the limit.
        var buffer = new float[10 * Rate];
        for (var stretch = 0; stretch * buffer.Length < song.LoopFrames + buffer.Length; stretch++)
        {
            song.Fill(buffer);
            double sum = 0;
            var peak = 0f;
            foreach (var x in buffer)
            {
                sum += x * x;
                peak = MathF.Max(peak, MathF.Abs(x));
            }
            var rms = Math.Sqrt(sum / buffer.Length);
            Assert.InRange(rms, 0.02, 0.4);
            Assert.True(peak < 0.99f, $"{key} peaks at {peak} in stretch {stretch}");
        }
    }

    [Fact]
    public void A_song_comes_round_to_its_start_after_one_loop()
    {
        var song = Composer.Compose(Themes.Menu(), Rate);
        var buffer = new float[1000];
        var played = 0;
        while (played + buffer.Length <= song.LoopFrames)
        {
            song.Fill(buffer);
            played += buffer.Length;
        }
        song.Fill(buffer.AsSpan(0, song.LoopFrames - played));
        Assert.Equal(0, song.Position);
    }
}
