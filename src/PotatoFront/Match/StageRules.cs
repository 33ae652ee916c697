using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// What the match plays by in a story stage: how the stage is won, and the custom wave of one rocket kind that
/// replaces one of its regular waves. The story's own stage adds what is said before and after.
/// </summary>
[Serializable]
public class StageRules
{
    public enum WinCondition
    {
        waves = 0,
        kills = 1,
    }

    public WinCondition winCondition;
    public int winConditionsRequired;
    public bool isCustom;
    public int customCount;
    public int customWaveIndex;
    public float customDelay;
    public GameObject? customPrefab;
}
