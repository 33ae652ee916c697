using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>What the online services keep while the game runs, past the end of a scene; one per engine.</summary>
public sealed class OnlineState
{
    public bool adsEnabled = true;
    public AdManager? ads;

    public static OnlineState Current => Engine.Current.Services.GetOrCreate<OnlineState>();
}
