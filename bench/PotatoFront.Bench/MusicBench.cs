using BenchmarkDotNet.Attributes;
using PotatoFront.Desktop.Audio.Music;

namespace PotatoFront.Bench;

/// <summary>
/// One second of the match theme, the busiest of the three, composed the way the game streams it: the game pays this
/// on its main thread while it plays, a quarter of a second at a time.
/// </summary>
[MemoryDiagnoser]
public class MusicBench
{
    private readonly float[] second = new float[MusicSynth.SampleRate];
    private Song song = null!;

    [GlobalSetup]
    public void Setup()
    {
        song = Composer.Compose(Themes.Match(), MusicSynth.SampleRate);
        // Into the full arrangement, where the most voices sound at once.
        var skip = new float[MusicSynth.SampleRate * 50];
        song.Fill(skip);
    }

    [Benchmark]
    public void OneSecondOfMatchMusic() => song.Fill(second);
}
