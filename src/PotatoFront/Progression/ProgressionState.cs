using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>What progression keeps while the game runs, past the end of a scene; one per engine.</summary>
public sealed class ProgressionState
{
    /// <summary>The equipped skins, as <see cref="SkinEquiper.skinEquips"/>.</summary>
    public List<string> skinEquips = new();

    /// <summary>The skin shop's list view, shared by every entry's buttons.</summary>
    public GameObject? homeObj;

    /// <summary>The XP cache of <see cref="xpManager"/>, as last read from the save.</summary>
    public float nextXp;
    public int lvl;

    public static ProgressionState Current => Engine.Current.Services.GetOrCreate<ProgressionState>();
}
