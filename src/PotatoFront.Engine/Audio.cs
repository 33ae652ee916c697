namespace PotatoFront.Platform;

/// <summary>A sound, named by the key of the sound the desktop synthesises for it.</summary>
public sealed class AudioClip
{
    public AudioClip(string key, float length)
    {
        this.key = key;
        this.length = length;
    }

    public readonly string key;
    public readonly float length;
    public string name => key;
    public override string ToString() => key;
}

/// <summary>Plays clips; the scene's listener sets what is heard.</summary>
public sealed class AudioSource : Behaviour
{
    private int voice;
    private double playingUntil = double.NegativeInfinity;
    private double delayedAt = double.NaN;

    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public bool mute;

    public bool isPlaying => !double.IsNaN(delayedAt) || loop && voice != 0 || Time.unscaledTime < playingUntil;

    public override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    public override void OnDisable() => Stop();

    public void Play()
    {
        if (clip is null) return;
        Stop();
        voice = Out.Play(clip.key, mute ? 0f : volume, pitch, loop);
        playingUntil = Time.unscaledTime + clip.length / Math.Max(0.01f, pitch);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || mute) return;
        Out.Play(oneShot.key, volume * volumeScale, pitch, false);
    }

    public void PlayDelayed(float delay)
    {
        if (clip is null) return;
        delayedAt = Time.time + delay;
    }

    public void Stop()
    {
        delayedAt = double.NaN;
        playingUntil = double.NegativeInfinity;
        if (voice != 0) Out.Stop(voice);
        voice = 0;
    }

    public override void Update()
    {
        if (double.IsNaN(delayedAt) || Time.time < delayedAt) return;
        delayedAt = double.NaN;
        Play();
    }

    private static IAudioOutput Out => Engine.Current.Audio;
}

/// <summary>The ears of the scene. Disabling it silences the game; <see cref="volume"/> is the master volume.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Kept by the engine, so each engine (each test host) has its own and scenes never reset it.</summary>
    public static float volume
    {
        get => Engine.Current.MasterVolume;
        set => Engine.Current.MasterVolume = Mathf.Clamp01(value);
    }

    /// <summary>The master volume, or silence when the scene's listeners are all switched off.</summary>
    internal static float EffectiveVolume()
    {
        var engine = Engine.Current;
        var master = engine.MasterVolume;
        if (engine.registry.FindFirst<AudioListener>(true) is null) return master;
        var buffer = scratch ??= new List<AudioListener>();
        FindObjectsOfType(buffer);
        foreach (var l in buffer)
            if (l.enabled) return master;
        return 0f;
    }

    [ThreadStatic] private static List<AudioListener>? scratch;
}
