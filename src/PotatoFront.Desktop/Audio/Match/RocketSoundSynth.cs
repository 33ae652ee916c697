/*
 * Builds a 600 ms explosion by mixing darkening noise, a falling sine and sparse random clicks,
 * then scales the finished clip to a fixed peak in a second pass.
 */
namespace PotatoFront.Desktop.Audio.Match;

/// <summary>"sfx/rocket-explosion": a short thump with a crackling tail.</summary>
public sealed class RocketSoundSynth : ISoundSynth
{
    public bool CanSynth(string key) => key == "sfx/rocket-explosion";

    public float[] Synth(string key, int sampleRate)
    {
        var samples = new float[sampleRate * 600 / 1000];
        // Seeded with a constant, so the clip comes out the same each time.
        var noise = new Random(11);
        var low = 0f;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / sampleRate;
            var white = (float)noise.NextDouble() * 2 - 1;
            // Noise through a one-pole low-pass that closes over time: a boom that darkens as it fades.
            var cutoff = 0.35f * MathF.Exp(-t * 6) + 0.03f;
            // The cutoff falls from 0.38 to about 0.04 by the end of the clip.
            low += cutoff * (white - low);
            // Summed per sample because the pitch drops from 90 to 40 Hz during the first quarter
            // second.
            phase += 2 * MathF.PI * (90 - 50 * MathF.Min(1, t / 0.25f)) / sampleRate;
            var thump = MathF.Sin(phase) * MathF.Exp(-t * 12);
            var attack = MathF.Min(1, t / 0.003f);
            var crackle = noise.NextDouble() < 0.004 * MathF.Exp(-t * 5) ? white : 0;
            samples[i] = attack * (0.9f * low * MathF.Exp(-t * 5) * 2.2f + 0.55f * thump + 0.35f * crackle);
        }
        // The layers can add up to more than 1, so the loudest sample is found first and
        // everything is scaled to bring it to 0.85.
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= 0.85f / peak;
        }
        return samples;
    }
}
