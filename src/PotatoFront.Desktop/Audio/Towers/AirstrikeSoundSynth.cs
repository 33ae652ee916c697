namespace PotatoFront.Desktop.Audio.Towers;

/// <summary>"sfx/airstrike": a propeller fighter roaring in and away, its guns chattering as it passes.</summary>
public sealed class AirstrikeSoundSynth : ISoundSynth
{
    const float Length = 6f;

    public bool CanSynth(string key) => key == "sfx/airstrike";

    public float[] Synth(string key, int sampleRate)
    {
        var samples = new float[(int)(sampleRate * Length)];
        var noise = new Random(7);
        var phase = 0f;
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / sampleRate;
            // The engine comes closest at 2.5 s; its pitch falls as it passes, as a passing plane's does.
            var near = MathF.Exp(-MathF.Pow((t - 2.5f) / 1.4f, 2));
            var pitch = 95 + 30 * MathF.Tanh((2.5f - t) * 1.5f);
            phase += pitch / sampleRate;
            phase -= MathF.Floor(phase);
            var buzz = 2 * phase - 1;
            var white = (float)noise.NextDouble() * 2 - 1;
            low += 0.08f * (white - low);
            var engine = (0.55f * buzz + 0.45f * low * 3) * (0.15f + 0.85f * near);
            samples[i] = 0.5f * engine + 0.5f * Guns(t, white);
        }
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= 0.8f / peak;
        }
        return samples;
    }

    /// <summary>Ten cracks a second, as many shots as the plane fires, loudest while it is overhead.</summary>
    static float Guns(float t, float white)
    {
        if (t < 0.8f || t > 4.6f)
        {
            return 0;
        }
        var since = t % 0.1f;
        var crack = MathF.Exp(-since * 90);
        var swell = MathF.Sin(MathF.PI * (t - 0.8f) / 3.8f);
        return white * crack * swell;
    }
}
