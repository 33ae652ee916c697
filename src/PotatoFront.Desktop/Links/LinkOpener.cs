using System.Diagnostics;

namespace PotatoFront.Desktop.Links;

/// <summary>Opens a checked web link in the player's browser.</summary>
internal static class LinkOpener
{
    /// <summary>
    /// False when the link could not be handed on at all. <paramref name="failed"/> runs then, and also later, from
    /// the process's own thread, when the opener gives up (xdg-open with no browser to run exits with an error).
    /// </summary>
    public static bool Open(string? url, Action<string> log, Action? failed = null)
    {
        if (!LinkPolicy.TryNormalise(url, out var link))
        {
            log($"Refused to open '{url}': only http and https links to a host are opened.");
            return false;
        }

        try
        {
            var process = Process.Start(StartInfo(link));
            // The shell may pass the link to a browser already running and start nothing of its own.
            if (process is null) return true;
            WatchExit(process, failed);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"Could not open '{link}': {e.Message}");
            failed?.Invoke();
            return false;
        }
    }

    private static void WatchExit(Process process, Action? failed)
    {
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            var code = process.ExitCode;
            process.Dispose();
            if (code != 0) failed?.Invoke();
        };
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
