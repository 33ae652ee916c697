namespace PotatoFront.Platform.Services;

/// <summary>The engine's ad service; with none wired in there is no ad network, as on the desktop.</summary>
public static class Ads
{
    public static IAdService Service
    {
        get
        {
            var services = Engine.Current.Services;
            var s = services.Get<IAdService>();
            if (s is null)
            {
                s = new NoAdService();
                services.Register(s);
            }
            return s;
        }
    }
}
