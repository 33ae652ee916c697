using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>Marks the parent of a map's placement tiles.</summary>
public class SpawnZoneHolder : Behaviour
{
}
