using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// Whether the player switched the music off. It lasts while the game runs, so the next scene stays quiet too,
/// and is not kept after the game closes.
/// </summary>
public sealed class MusicSession
{
    public bool isOff;

    public static MusicSession Current => Engine.Current.Services.GetOrCreate<MusicSession>();
}
