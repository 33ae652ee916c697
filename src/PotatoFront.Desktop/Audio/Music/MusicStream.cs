using Raylib_cs;

namespace PotatoFront.Desktop.Audio.Music;

/// <summary>
/// A song playing through a Raylib audio stream: the stream's two halves are refilled from the song as they are
/// used up, so a two-minute loop never sits in memory and starts without a pause.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>Each half lasts about a fifth of a second: enough to ride out a slow frame, small to refill.</summary>
    public const int HalfFrames = 4096;

    private readonly Song song;
    private readonly float[] samples = new float[HalfFrames];
    private readonly short[] pcm = new short[HalfFrames];
    private AudioStream stream;

    public MusicStream(string key, Song song, float volume)
    {
        Key = key;
        this.song = song;
        Raylib.SetAudioStreamBufferSizeDefault(HalfFrames);
        stream = Raylib.LoadAudioStream(MusicSynth.SampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
        Refill();
        Raylib.PlayAudioStream(stream);
    }

    public string Key { get; }

    /// <summary>Set when the scene that played it let it go; a next scene asking for the same song keeps it going.</summary>
    public bool Released { get; set; }

    public bool Playing => Raylib.IsAudioStreamPlaying(stream);

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));

    /// <summary>Once a frame: writes the song into whichever half the device has finished with.</summary>
    public void Refill()
    {
        // At most both halves: a device that takes samples faster than it plays them must not hold up the frame.
        for (var half = 0; half < 2 && Raylib.IsAudioStreamProcessed(stream); half++)
        {
            song.Fill(samples);
            for (var i = 0; i < samples.Length; i++)
            {
                pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            }
            fixed (short* data = pcm)
            {
                Raylib.UpdateAudioStream(stream, data, HalfFrames);
            }
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        stream = default;
    }
}
