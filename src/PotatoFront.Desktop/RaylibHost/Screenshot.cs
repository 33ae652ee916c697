using PotatoFront.Desktop.CommandLine;
using PotatoFront.Platform;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// Writes the frame being drawn to a PNG, through the engine's write policy like every file the game makes.
/// Raylib's own screenshot call ignores folders. The policy is passed in, as the message window draws with no
/// engine running.
/// </summary>
internal static class Screenshot
{
    public static unsafe bool Write(string path, FileWritePolicy files, Action<string> log)
    {
        var full = Path.GetFullPath(path);
        if (OutputFile.Problem(full) is string refused)
        {
            log($"Could not write the screenshot to {full}: {refused}");
            return false;
        }

        // The batch still holds this frame's last draws; they must reach the framebuffer first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var png = Raylib.ExportImageToMemory(image, type, &size);
        Raylib.UnloadImage(image);
        if (png is null || size <= 0)
        {
            log($"Could not write the screenshot to {full}: the frame could not be encoded as PNG");
            return false;
        }

        string? problem;
        try
        {
            problem = files.WriteOnce(full, new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            Raylib.MemFree(png);
        }
        log(problem is null ? $"Screenshot written to {full}" : $"Could not write the screenshot to {full}: {problem}");
        return problem is null;
    }
}
