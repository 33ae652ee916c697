using System.Diagnostics;

namespace PotatoFront.Desktop.Links;

/// <summary>Opens a checked web link in the player's browser.</summary>
internal static class LinkOpener
{
    public static bool Open(string? url, Action<string> log)
    {
        if (!LinkPolicy.TryNormalise(url, out var link))
        {
            log($"Refused to open '{url}': only http and https links to a host are opened.");
            return false;
        }

        try
        {
            using var process = Process.Start(StartInfo(link));
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"Could not open '{link}': {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string link)
    {
        if (OperatingSystem.IsWindows())
        {
            // The link is already known to be a web address, so the shell can only hand it to the browser.
            return new ProcessStartInfo(link) { UseShellExecute = true };
        }

        // An argument list, never a command string: nothing in the link reaches a shell.
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(link);
        return info;
    }
}
