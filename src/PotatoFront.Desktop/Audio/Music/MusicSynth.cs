namespace PotatoFront.Desktop.Audio.Music;

/// <summary>"music/menu", "music/match" and "music/story": the themes, composed when they first play.</summary>
public sealed class MusicSynth : IMusicSynth
{
    /// <summary>
    /// Music is made at half the effects' rate: its highest voices sit well below the limit that sets, and the
    /// game then spends half as long composing it.
    /// </summary>
    public const int SampleRate = 22050;

    public bool CanPlay(string key) => key is "music/menu" or "music/match" or "music/story";

    public Song Open(string key, int sampleRate) => Composer.Compose(key switch
    {
        "music/match" => Themes.Match(),
        "music/story" => Themes.Story(),
        _ => Themes.Menu(),
    }, sampleRate);
}
