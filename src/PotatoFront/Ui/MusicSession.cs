using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// Whether the player switched the music off. It lasts while the game runs, so the next scene stays quiet too,
/// and is not kept after the game closes.
/// </summary>
public sealed class MusicSession
{
    public bool isOff;

    public static MusicSession Current
    {
        get
        {
            var services = Engine.Current.Services;
            var session = services.Get<MusicSession>();
            if (session is null)
            {
                session = new MusicSession();
                services.Register(session);
            }
            return session;
        }
    }
}
