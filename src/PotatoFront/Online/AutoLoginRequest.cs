using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// The remembered login's one request of this engine. The automatic login asks again every half second, but a
/// server that does not answer must not collect a new connection each time: the next try waits until the last one
/// has ended, also across a scene reload, whose new account page would otherwise start asking afresh.
/// </summary>
public sealed class AutoLoginRequest
{
    bool waiting;

    public static AutoLoginRequest Current => Engine.Current.Services.GetOrCreate<AutoLoginRequest>();

    /// <summary>Sends through <paramref name="send"/> unless a request is still waiting; the answer frees the way.</summary>
    public bool TrySend<T, TError>(Action<Action<T>, Action<TError>> send, Action<T> onResult, Action<TError> onError)
    {
        if (waiting) return false;
        waiting = true;
        send(r =>
        {
            waiting = false;
            onResult(r);
        }, e =>
        {
            waiting = false;
            onError(e);
        });
        return true;
    }
}
