using PotatoFront.Backend.Client;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Desktop.Online;

/// <summary>
/// Picks where the remote settings come from: the same game server as the backend (--backend or the "BackendUrl"
/// setting), otherwise the "remote-settings.json" file in the data folder.
/// </summary>
internal static class RemoteConfigWiring
{
    public static void Register(Engine engine, string? commandLineUrl)
    {
        var url = commandLineUrl ?? engine.Prefs.GetString(PrefKeys.BackendUrl, "");
        // The backend's own rule, so both services talk to one server or both stay on this machine.
        if (url.Length > 0 && HttpBackendTransport.AddressProblem(url) is { } problem)
        {
            Debug.LogWarning($"Remote settings: the server setting is not used: {problem}; the local file answers instead");
            url = "";
        }
        IRemoteConfigSource source = url.Length > 0
            ? new HttpRemoteConfigSource(url)
            : new LocalRemoteConfigSource(engine.App.persistentDataPath);
        engine.Services.Register<IRemoteConfigService>(new RemoteConfigService(source, engine.Dispatcher));
        Debug.Log(url.Length > 0
            ? $"Remote settings: the server at {url}"
            : $"Remote settings: {LocalRemoteConfigSource.FileName} in the data folder, when there is one");
    }
}
