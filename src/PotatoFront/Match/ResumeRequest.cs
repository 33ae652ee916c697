using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// "Continue" was pressed for a map: the next load of that map picks up its save instead of starting afresh.
/// Kept by the running engine, so a fresh engine never inherits one.
/// </summary>
public sealed class ResumeRequest
{
    string? scene;

    public static void Ask(string scene) => Of(Engine.Current).scene = scene;

    /// <summary>
    /// True once, when the map being built was asked to resume. A load its language loader replaces at once is not
    /// the one asked for: the request waits for the load that stays.
    /// </summary>
    public static bool Take(string scene)
    {
        var request = Of(Engine.Current);
        if (request.scene != scene || LocalisationLoader.ReloadsAtStart)
        {
            return false;
        }
        request.scene = null;
        return true;
    }

    static ResumeRequest Of(Engine engine)
    {
        var request = engine.Services.Get<ResumeRequest>();
        if (request is null)
        {
            request = new ResumeRequest();
            engine.Services.Register(request);
        }
        return request;
    }
}
