using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>
/// The story menu opens with the furthest level it shows selected, so its card is in view at once. A developer
/// start ("story-replay" in the test-mode variable) then presses its start, for a picture of the replay panel.
/// </summary>
public class StoryMenuFocus : Behaviour
{
    public const string ReplayFlag = "story-replay";

    public override void Start()
    {
        SMLevelCheck? furthest = null;
        foreach (var level in FindObjectsOfType<SMLevelCheck>())
        {
            if (furthest is null || level.levelIndex > furthest.levelIndex) furthest = level;
        }
        furthest?.Select();
        if (DeveloperStart.Mode == ReplayFlag)
        {
            furthest?.GetComponentInChildren<AltSceneChange>()?.LoadLevel();
        }
    }
}
