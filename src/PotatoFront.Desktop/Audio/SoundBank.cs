using PotatoFront.Desktop.Art;
using Raylib_cs;

namespace PotatoFront.Desktop.Audio;

/// <summary>
/// Synthesises each clip once into a Raylib sound, with a few aliases so that quick repeats overlap
/// instead of cutting each other off. Only used once the audio device is known to be ready.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    public const int SampleRate = 44100;
    private const int VoicesPerClip = 4;

    private readonly List<ISoundSynth> synths;
    private readonly Action<string> log;
    private readonly Dictionary<string, Sound[]?> clips = new(StringComparer.Ordinal);

    public SoundBank(List<ISoundSynth> synths, Action<string> log)
    {
        this.synths = synths;
        this.log = log;
    }

    /// <summary>A voice of <paramref name="key"/> that is free to start, or null for an unknown clip.</summary>
    public Sound? FreeVoice(string key)
    {
        var voices = Voices(key);
        if (voices is null)
        {
            return null;
        }

        foreach (var voice in voices)
        {
            if (!Raylib.IsSoundPlaying(voice))
            {
                return voice;
            }
        }

        // All busy: restart the first, as the oldest is the least missed.
        return voices[0];
    }

    public float Length(string key)
    {
        var voices = Voices(key);
        return voices is null ? 0 : (float)voices[0].FrameCount / SampleRate;
    }

    private Sound[]? Voices(string key)
    {
        if (clips.TryGetValue(key, out var voices))
        {
            return voices;
        }

        var synth = PainterRegistry.Find(synths, s => s.CanSynth(key));
        if (synth is null)
        {
            log($"No synth for sound '{key}'; it stays silent.");
        }

        voices = synth is null ? null : Load(synth.Synth(key, SampleRate));
        clips[key] = voices;
        return voices;
    }

    private static Sound[] Load(float[] samples)
    {
        var pcm = new short[Math.Max(1, samples.Length)];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        Sound main;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            main = Raylib.LoadSoundFromWave(wave);
        }

        var voices = new Sound[VoicesPerClip];
        voices[0] = main;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(main);
        }

        return voices;
    }

    public void Dispose()
    {
        foreach (var voices in clips.Values)
        {
            if (voices is null)
            {
                continue;
            }

            for (var i = voices.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        clips.Clear();
    }
}
