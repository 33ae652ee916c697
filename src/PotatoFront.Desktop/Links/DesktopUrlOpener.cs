using PotatoFront.Platform;

namespace PotatoFront.Desktop.Links;

/// <summary>The engine's hook for opening links; checks the link again before it leaves the game.</summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(string url, Action? failed) => LinkOpener.Open(url, Debug.LogWarning, failed);
}
