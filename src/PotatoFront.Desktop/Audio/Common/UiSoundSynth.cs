/*
 * Computes two short interface sounds sample by sample from decaying sine waves. Synth treats
 * every key other than the click as the pop, so ask CanSynth first.
 */
namespace PotatoFront.Desktop.Audio.Common;

/// <summary>"ui/click" (a short tick for buttons) and "ui/pop" (a rising blip for things that appear).</summary>
public sealed class UiSoundSynth : ISoundSynth
{
    public bool CanSynth(string key) => key is "ui/click" or "ui/pop";

    public float[] Synth(string key, int sampleRate) =>
        key == "ui/click" ? Click(sampleRate) : Pop(sampleRate);

    private static float[] Click(int rate)
    {
        var samples = new float[rate * 40 / 1000];
        // The fixed seed makes every click identical.
        var noise = new Random(7);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var body = MathF.Sin(2 * MathF.PI * 1800 * t) * MathF.Exp(-t * 140);
            // A burst of noise for the first 4 ms only, fading linearly to zero, sharpens the
            // start.
            var snap = t < 0.004f ? ((float)noise.NextDouble() * 2 - 1) * (1 - t / 0.004f) : 0;
            samples[i] = 0.5f * body + 0.3f * snap;
        }

        return samples;
    }

    private static float[] Pop(int rate)
    {
        var samples = new float[rate * 110 / 1000];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var frequency = 380 + 900 * MathF.Min(1, t / 0.07f);
            // The pitch slides from 380 to 1280 Hz over 70 ms, so phase is summed step by step;
            // multiplying t by the current frequency would bend the sweep.
            phase += 2 * MathF.PI * frequency / rate;
            var attack = MathF.Min(1, t / 0.005f);
            samples[i] = 0.55f * MathF.Sin(phase) * attack * MathF.Exp(-t * 38);
        }

        return samples;
    }
}
