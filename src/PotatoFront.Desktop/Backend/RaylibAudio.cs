using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Audio;
using Raylib_cs;

namespace PotatoFront.Desktop.Backend;

/// <summary>
/// Plays synthesised clips. With no audio device every call is a quiet no-op, said once in the log,
/// and the game runs on.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    private readonly SoundBank? bank;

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

    public void Play(string clip, float volume, float pitch)
    {
        if (bank?.FreeVoice(clip) is not Sound voice)
        {
            return;
        }

        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice, Math.Clamp(pitch, 0.05f, 4f));
        Raylib.PlaySound(voice);
    }

    public float Length(string clip) => bank?.Length(clip) ?? 0f;

    public void SetMasterVolume(float volume)
    {
        if (bank is not null)
        {
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Dispose()
    {
        if (bank is null)
        {
            return;
        }

        bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
