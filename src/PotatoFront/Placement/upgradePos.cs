using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>Marks where an upgrade panel sits; it carries no behaviour of its own.</summary>
public sealed class upgradePos : Behaviour
{
}
