using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The scene's music: its own loop, or the story music on a story map; silent while the player has it off.</summary>
public class MusicManager : Behaviour
{
    public const string StoryScene = "SMmap";
    public const float StoryDelay = 0.1f;

    public AudioClip? storyMusic;

    public override void Awake()
    {
        var source = GetComponent<AudioSource>();
        if (source == null)
        {
            return;
        }
        if (SceneManager.GetActiveScene().name.Contains(StoryScene, StringComparison.Ordinal))
        {
            source.Stop();
            source.clip = storyMusic;
            source.PlayDelayed(StoryDelay);
        }
        if (MusicSession.Current.isOff)
        {
            source.enabled = false;
        }
    }
}
