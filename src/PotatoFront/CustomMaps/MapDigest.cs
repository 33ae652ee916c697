using System.Security.Cryptography;
using System.Text;
using PotatoFront.Content;

namespace PotatoFront.CustomMaps;

/// <summary>
/// Names a player's map by what plays, not by its file: the map written out again in the shipped layout under one
/// scene name, then hashed. A shared map's published file and the map a downloaded copy's replay carries (under the
/// download's own scene name) give the same digest exactly when they are the same map.
/// </summary>
public static class MapDigest
{
    public static string Of(MapDefinition map)
    {
        var text = MapWriter.Write(map with { scene = CustomMapFile.ScenePrefix + "map" });
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
