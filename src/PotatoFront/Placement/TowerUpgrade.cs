using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>The upgrade panel of a selected tower; the end screens hide it or draw over it.</summary>
public class TowerUpgrade : Behaviour
{
}
