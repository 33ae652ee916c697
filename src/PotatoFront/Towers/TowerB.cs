using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A production tower. Its payment rules come with the towers; the match reads its rates.</summary>
public class TowerB : Behaviour
{
    public bool oil;
    public float earnrate;
    public float costRate;

    public virtual void WaveEnd()
    {
    }
}
