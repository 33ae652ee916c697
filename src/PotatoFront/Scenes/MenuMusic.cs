using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>A scene's music object: the loop the scene plays, found by the "Music" tag, and the stored volume.</summary>
public static class MenuMusic
{
    public const string MenuClip = "music/menu";
    public const string MatchClip = "music/match";
    public const string StoryClip = "music/story";

    /// <summary>Every loop runs longer than this before it repeats.</summary>
    public const float LoopSeconds = 96f;

    /// <summary>Below the effects, so a shot or a click still reads over the music.</summary>
    public const float Volume = 0.4f;

    public static GameObject Add(string clip)
    {
        var music = new GameObject("Music") { tag = musicToggle.MusicTag };
        var source = music.AddComponent<AudioSource>();
        source.clip = new AudioClip(clip, LoopSeconds);
        source.loop = true;
        source.playOnAwake = true;
        source.volume = Volume;
        music.AddComponent<MusicManager>().storyMusic = new AudioClip(StoryClip, LoopSeconds);
        music.AddComponent<VolumeSetter>();
        return music;
    }
}
