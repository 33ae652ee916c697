namespace PotatoFront.Desktop.Audio.Music;

/// <summary>The voices a score is played on.</summary>
public enum Instrument
{
    Pad,
    Bass,
    Lead,
    Pluck,
    Kick,
    Snare,
    Hat,
}

/// <summary>One note of a score, in samples from the start of the loop.</summary>
public readonly record struct Note(int Start, int Length, float Frequency, Instrument Instrument, float Velocity);

/// <summary>How each instrument sounds: a few harmonics under an envelope, or shaped noise for the drums.</summary>
internal static class Voices
{
    /// <summary>Seconds a note keeps sounding after it is let go.</summary>
    public static float Release(Instrument instrument) => instrument switch
    {
        Instrument.Pad => 0.9f,
        Instrument.Lead => 0.25f,
        Instrument.Bass => 0.12f,
        Instrument.Pluck => 0.6f,
        Instrument.Kick => 0.45f,
        Instrument.Snare => 0.25f,
        _ => 0.06f,
    };

    /// <summary>The note's sample <paramref name="at"/> samples after it started.</summary>
    public static float Sample(in Note note, int at, int sampleRate, uint seed)
    {
        var t = (float)at / sampleRate;
        var held = (float)note.Length / sampleRate;
        var v = note.Velocity;
        switch (note.Instrument)
        {
            case Instrument.Pad:
                return v * 0.1f * Envelope(t, held, 0.45f, 0.9f) * Pad(note.Frequency, at, sampleRate);
            case Instrument.Bass:
                var bassEnv = Envelope(t, held, 0.006f, 0.12f) * (0.65f + 0.35f * MathF.Exp(-t * 6));
                return v * 0.26f * bassEnv * (Sine(note.Frequency, at, sampleRate) + 0.3f * Sine(note.Frequency * 2, at, sampleRate));
            case Instrument.Lead:
                var vibrato = 1 + 0.004f * MathF.Sin(MathF.Tau * 5 * t) * MathF.Min(1, t * 3);
                var f = note.Frequency * vibrato;
                return v * 0.13f * Envelope(t, held, 0.03f, 0.25f)
                    * (Sine(f, at, sampleRate) + 0.22f * Sine(f * 2, at, sampleRate) + 0.07f * Sine(f * 3, at, sampleRate));
            case Instrument.Pluck:
                var ring = MathF.Exp(-t * 5);
                return v * 0.12f * ring * Envelope(t, held + 0.6f, 0.002f, 0.2f)
                    * (Sine(note.Frequency, at, sampleRate) + 0.35f * MathF.Exp(-t * 14) * Sine(note.Frequency * 4, at, sampleRate));
            case Instrument.Kick:
                // The pitch falls from 125 Hz to 45 Hz: the phase is the integral of that sweep.
                return v * 0.42f * MathF.Exp(-t * 9) * MathF.Sin(MathF.Tau * (45 * t + 80 * (1 - MathF.Exp(-t * 28)) / 28));
            case Instrument.Snare:
                return v * 0.1f * MathF.Exp(-t * 18) * (0.7f * Noise(seed, at) + 0.3f * Sine(185, at, sampleRate));
            default:
                return v * 0.045f * MathF.Exp(-t * 55) * (Noise(seed, at) - Noise(seed, at - 1));
        }
    }

    /// <summary>Rises over <paramref name="attack"/>, holds while the note is held, then falls over <paramref name="release"/>.</summary>
    static float Envelope(float t, float held, float attack, float release)
    {
        var level = MathF.Min(1, t / attack);
        return t <= held ? level : level * MathF.Max(0, 1 - (t - held) / release);
    }

    static float Pad(float frequency, int at, int sampleRate) =>
        0.5f * (Warm(frequency * 0.997f, at, sampleRate) + Warm(frequency * 1.003f, at, sampleRate));

    static float Warm(float frequency, int at, int sampleRate) =>
        Sine(frequency, at, sampleRate) + 0.45f * Sine(frequency * 2, at, sampleRate);

    static float Sine(float frequency, int at, int sampleRate)
    {
        var cycles = (double)at * frequency / sampleRate;
        return Wave((float)(cycles - Math.Floor(cycles)));
    }

    // A table instead of a sine call per harmonic: the music is made while the game runs, a few thousand samples a frame.
    const int TableSize = 4096;
    static readonly float[] Table = MakeTable();

    static float[] MakeTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = MathF.Sin(MathF.Tau * i / TableSize);
        return table;
    }

    /// <summary>The sine of a phase given in turns, 0 to 1.</summary>
    static float Wave(float turns)
    {
        var x = turns * TableSize;
        var i = (int)x;
        return Table[i] + (Table[i + 1] - Table[i]) * (x - i);
    }

    /// <summary>Noise that is the same on every pass of the loop, so a repeat sounds like the first time.</summary>
    static float Noise(uint seed, int at)
    {
        var x = (uint)at * 747796405u + seed * 2891336453u;
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x / (float)uint.MaxValue * 2 - 1;
    }
}
