using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// The stages of a story map as the rockets and the spawner see them; the story's stage table is one. The match
/// reads the stage it plays from here, so it knows the rules without knowing the story.
/// </summary>
public abstract class StageTable : Behaviour
{
    public abstract IReadOnlyList<StageRules> Rules { get; }

    /// <summary>Stage ind's rules of the scene's table, or none outside a story map or past its end.</summary>
    public static StageRules? CurrentStage(int ind)
    {
        var table = FindObjectOfType<StageTable>();
        if (table == null || ind < 0 || ind >= table.Rules.Count)
        {
            return null;
        }
        return table.Rules[ind];
    }
}
