using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>The story menu opens with the furthest level it shows selected, so its card is in view at once.</summary>
public class StoryMenuFocus : Behaviour
{
    public override void Start()
    {
        SMLevelCheck? furthest = null;
        foreach (var level in FindObjectsOfType<SMLevelCheck>())
        {
            if (furthest is null || level.levelIndex > furthest.levelIndex) furthest = level;
        }
        furthest?.Select();
    }
}
