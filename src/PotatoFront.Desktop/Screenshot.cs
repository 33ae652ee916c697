using Raylib_cs;

namespace PotatoFront.Desktop;

/// <summary>Writes the frame being drawn to a PNG. Raylib's own screenshot call ignores folders.</summary>
internal static class Screenshot
{
    public static bool Write(string path, Action<string> log)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // The batch still holds this frame's last draws; they must reach the framebuffer first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        log(ok ? $"Screenshot written to {full}" : $"Could not write the screenshot to {full}");
        return ok;
    }
}
