using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A bank tower: pays interest at wave end once the towers land.</summary>
public class TowerC : Behaviour
{
    public virtual void WaveEnd()
    {
    }
}
