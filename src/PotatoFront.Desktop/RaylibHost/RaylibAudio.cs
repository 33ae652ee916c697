using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Audio;
using PotatoFront.Desktop.Audio.Music;
using PotatoFront.Platform;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// Plays synthesised clips. With no audio device every call is a quiet no-op, said once in the log,
/// and the game runs on. The device opens after the first frame (<see cref="Open"/>): music asked for before then
/// starts with it, a sound effect asked for before then is not played.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private SoundBank? bank;
    private readonly List<IMusicSynth> composers = PainterRegistry.Discover<IMusicSynth>();
    private readonly Dictionary<int, (string Key, float Volume)> pendingMusic = new();
    private float? pendingMasterVolume;
    private bool opened;
    private readonly Dictionary<int, MusicStream> music = new();
    private readonly List<int> releasedMusic = new();
    private readonly Action<string> log;
    private readonly Dictionary<int, (Sound Sound, bool Loop)> voices = new();
    private readonly List<int> finished = new();
    private int nextVoice = 1;

    public RaylibAudio(Action<string> log) => this.log = log;

    /// <summary>Opens the audio device and starts the music asked for so far; later calls do nothing.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("No audio device; the game runs silent.");
            return;
        }

        bank = new SoundBank(PainterRegistry.Discover<ISoundSynth>(), log);
        if (pendingMasterVolume is float master) SetMasterVolume(master);
        foreach (var (voice, (key, volume)) in pendingMusic)
        {
            if (PainterRegistry.Find(composers, c => c.CanPlay(key)) is { } composer) StartMusic(voice, key, composer, volume);
        }
        pendingMusic.Clear();
    }

    public bool Ready => bank is not null;

    public int Play(string clipKey, float volume, float pitch, bool loop)
    {
        if (!opened)
        {
            if (PainterRegistry.Find(composers, c => c.CanPlay(clipKey)) is null) return 0;
            var pending = nextVoice++;
            pendingMusic[pending] = (clipKey, volume);
            return pending;
        }

        if (bank is not null && PainterRegistry.Find(composers, c => c.CanPlay(clipKey)) is { } composer)
        {
            return PlayMusic(clipKey, composer, volume);
        }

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
        if (pendingMusic.Remove(voice)) return;
        if (music.TryGetValue(voice, out var song))
        {
            // Stopped at the end of the frame, unless the next scene asks for the same song in the meantime.
            song.Released = true;
            return;
        }

        if (voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
        }
    }

    public bool IsPlaying(int voice) =>
        pendingMusic.ContainsKey(voice) ? true
        : music.TryGetValue(voice, out var song) ? !song.Released && song.Playing
        : voices.TryGetValue(voice, out var v) && Raylib.IsSoundPlaying(v.Sound);

    public void SetMasterVolume(float volume)
    {
        if (!opened) pendingMasterVolume = volume;
        if (bank is not null)
        {
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Once a frame: restarts looping voices that ran out and forgets finished ones.</summary>
    public void Update()
    {
        UpdateMusic();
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

    private int PlayMusic(string key, IMusicSynth composer, float volume)
    {
        foreach (var (id, playing) in music)
        {
            if (playing.Released && playing.Key == key)
            {
                // A new scene with the same music: the song plays on without starting over.
                music.Remove(id);
                playing.Released = false;
                playing.SetVolume(volume);
                var kept = nextVoice++;
                music[kept] = playing;
                return kept;
            }
        }

        var voice = nextVoice++;
        StartMusic(voice, key, composer, volume);
        return voice;
    }

    private void StartMusic(int voice, string key, IMusicSynth composer, float volume)
    {
        music[voice] = new MusicStream(key, composer.Open(key, MusicSynth.SampleRate), volume);
        log($"Music '{key}' started.");
    }

    private void UpdateMusic()
    {
        foreach (var (id, song) in music)
        {
            if (song.Released)
            {
                releasedMusic.Add(id);
            }
            else
            {
                song.Refill();
            }
        }

        foreach (var id in releasedMusic)
        {
            music.Remove(id, out var song);
            song!.Dispose();
        }

        releasedMusic.Clear();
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
        foreach (var song in music.Values)
        {
            song.Dispose();
        }

        music.Clear();
        bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
