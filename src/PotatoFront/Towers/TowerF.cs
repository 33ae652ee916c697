using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A health tower: heals the player at wave end once the towers land.</summary>
public class TowerF : Behaviour
{
    public virtual void WaveEnd()
    {
    }
}
