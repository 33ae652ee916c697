namespace PotatoFront.Desktop.Audio.Music;

/// <summary>
/// Makes the music of some clip keys. Music is too long to synthesise whole before it plays, so it comes as a song
/// that writes its samples a buffer at a time. Found at start-up like the sound synths.
/// </summary>
public interface IMusicSynth
{
    bool CanPlay(string key);

    Song Open(string key, int sampleRate);
}
