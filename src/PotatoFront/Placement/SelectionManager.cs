using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>Holds the selected tower of a match.</summary>
public class SelectionManager : Behaviour
{
    public TowerSelection? _tower;

    public void UnSelect()
    {
        if (IsAlive(_tower))
        {
            _tower!.UnSelect();
        }
    }
}
