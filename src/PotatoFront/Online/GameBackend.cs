using PotatoFront.Backend.Client;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>The engine's backend client; the desktop registers the embedded one or a server's before the first scene.</summary>
public static class GameBackend
{
    public static IBackendClient Client
    {
        get
        {
            var services = Engine.Current.Services;
            var c = services.Get<IBackendClient>();
            if (c is null)
            {
                c = new BackendClient(new UnreachableTransport(), Engine.Current.Dispatcher.Post);
                services.Register(c);
            }
            return c;
        }
    }
}
