namespace PotatoFront.Platform.Services;

/// <summary>The engine's remote settings; with none wired in, the file in the data folder answers.</summary>
public static class RemoteConfig
{
    public static IRemoteConfigService Service
    {
        get
        {
            var engine = Engine.Current;
            var s = engine.Services.Get<IRemoteConfigService>();
            if (s is null)
            {
                s = new RemoteConfigService(new LocalRemoteConfigSource(engine.App.persistentDataPath), engine.Dispatcher);
                engine.Services.Register(s);
            }
            return s;
        }
    }
}
