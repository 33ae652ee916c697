using PotatoFront.Platform;

namespace PotatoFront.Feedback;

/// <summary>
/// The running engine's toast and the message raised before any scene could show it (a save kept aside at
/// start-up). Two engines in one process each keep their own.
/// </summary>
public sealed class ToastState
{
    public Toast? instance;
    public string? pendingText;
    public float pendingDuration;
    public ToastColor pendingColor;

    /// <summary>The running engine's toast state, made on first use.</summary>
    public static ToastState Current
    {
        get
        {
            var services = Engine.Current.Services;
            var state = services.Get<ToastState>();
            if (state == null)
            {
                state = new ToastState();
                services.Register(state);
            }
            return state;
        }
    }
}
