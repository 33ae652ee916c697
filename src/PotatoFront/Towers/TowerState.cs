using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>What the towers keep while the game runs, past every match; one per engine.</summary>
public sealed class TowerState
{
    /// <summary>Oil credited by Saudi pumps since the program started; matches do not reset it.</summary>
    public float totalOil;

    public static TowerState Current => Engine.Current.Services.GetOrCreate<TowerState>();
}
