using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Audio;
using PotatoFront.Platform;
using PotatoFront.Platform.Backend;
using Raylib_cs;

namespace PotatoFront.Desktop.Backend;

/// <summary>
/// Plays synthesised clips. With no audio device every call is a quiet no-op, said once in the log,
/// and the game runs on.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly SoundBank? bank;
    private readonly Dictionary<int, (Sound Sound, bool Loop)> voices = new();
    private readonly List<int> finished = new();
    private int nextVoice = 1;

    public RaylibAudio(Action<string> log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("No audio device; the game runs silent.");
            return;
        }

        bank = new SoundBank(PainterRegistry.Discover<ISoundSynth>(), log);
    }

    public bool Ready => bank is not null;

    public int Play(string clipKey, float volume, float pitch, bool loop)
    {
        if (bank?.FreeVoice(clipKey) is not Sound sound)
        {
            return 0;
        }

        Release(sound);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 4f));
        Raylib.PlaySound(sound);
        var voice = nextVoice++;
        voices[voice] = (sound, loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && Raylib.IsSoundPlaying(v.Sound);

    public void SetMasterVolume(float volume)
    {
        if (bank is not null)
        {
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Once a frame: restarts looping voices that ran out and forgets finished ones.</summary>
    public void Update()
    {
        foreach (var (id, v) in voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound))
            {
                continue;
            }

            if (v.Loop)
            {
                Raylib.PlaySound(v.Sound);
            }
            else
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            voices.Remove(id);
        }

        finished.Clear();
    }

    // A reused voice no longer belongs to the play that had it, so stopping that play must not cut this one.
    private void Release(Sound sound)
    {
        foreach (var (id, v) in voices)
        {
            if (Same(v.Sound, sound))
            {
                voices.Remove(id);
                return;
            }
        }
    }

    private static unsafe bool Same(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    public void Dispose()
    {
        if (bank is null)
        {
            return;
        }

        voices.Clear();
        bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
