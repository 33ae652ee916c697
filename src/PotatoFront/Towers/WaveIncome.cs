using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>
/// What the standing towers give at a wave end: every production tower converts, then the first bank pays its
/// interest on what that left, then the first health tower heals.
/// </summary>
public static class WaveIncome
{
    public static void Pay(SpawnWaves spawner)
    {
        foreach (var tower in EngineObject.FindObjectsOfType<TowerB>())
        {
            tower.WaveEnd();
        }
        EngineObject.FindObjectOfType<TowerC>()?.WaveEnd();
        EngineObject.FindObjectOfType<TowerF>()?.WaveEnd();
    }
}
