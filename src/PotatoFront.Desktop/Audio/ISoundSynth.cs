namespace PotatoFront.Desktop.Audio;

/// <summary>
/// Makes the samples of some sound clip keys. Like the sprite painters, every implementation in this
/// assembly with a parameterless constructor is found at start-up.
/// </summary>
public interface ISoundSynth
{
    bool CanSynth(string key);

    /// <summary>Mono samples in [-1, 1] at <paramref name="sampleRate"/>.</summary>
    float[] Synth(string key, int sampleRate);
}
