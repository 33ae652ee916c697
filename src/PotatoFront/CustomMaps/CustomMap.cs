using PotatoFront.Content;

namespace PotatoFront.CustomMaps;

/// <summary>A player's map as the store holds it: the map, and its file's name in the data folder's map folder.</summary>
public sealed record CustomMap(MapDefinition map, string fileName)
{
    public string scene => map.scene;
}
