using PotatoFront.Backend;
using PotatoFront.Content;
using PotatoFront.CustomMaps;

namespace PotatoFront.Online;

/// <summary>
/// The rules of a player's map file (the shipped maps' checks and a custom scene name), applied to a map a player
/// shares: the server and the game's own backend both check with this, so a map either backend takes is one the
/// game loads.
/// </summary>
public sealed class SharedMapCheck : IMapCheck
{
    public const string FileName = "shared map";

    public MapVerdict Check(string mapFile)
    {
        try
        {
            var map = CustomMapFile.Read(FileName, mapFile);
            return MapVerdict.Good(map.name, MapDigest.Of(map));
        }
        catch (ContentException e)
        {
            return MapVerdict.Bad(e.Message);
        }
    }
}
