/*
 * Runs the real desktop program three times on one data folder and compares the first frames. The
 * first run paints the pictures and leaves the cache, the second reads it, and the third meets it
 * with one bit flipped and has to paint again. The order matters, since each run depends on the
 * cache file the one before left behind.
 */
using System.Diagnostics;
using PotatoFront.Desktop.Art;

namespace PotatoFront.Tests.Desktop;

/// <summary>A start that uploads the pictures an earlier one painted draws its first frame pixel for pixel the same.</summary>
public sealed class CachedFirstFrameTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "pf-firstframe-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, true);

    [SkippableFact]
    public void The_first_frame_from_the_cache_is_the_painted_one_and_a_damaged_cache_is_painted_again()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/xvfb-run"), "needs xvfb-run");
        var cache = Path.Combine(root, "data", "Cache", AtlasCache.FileName);

        var painted = FirstFrame("painted");
        Assert.True(File.Exists(cache));
        var cached = FirstFrame("cached");
        var bytes = File.ReadAllBytes(cache);
        // Flips a single bit and keeps the length, so only the checksum can give the damage away.
        bytes[bytes.Length / 3] ^= 1;
        File.WriteAllBytes(cache, bytes);
        var repainted = FirstFrame("repainted");

        Assert.Equal(painted.Pixels, cached.Pixels);
        Assert.DoesNotContain("painted pictures", cached.Log);
        Assert.Contains("The painted pictures on disk are damaged (checksum mismatch); painting them anew.", repainted.Log);
        Assert.Equal(painted.Pixels, repainted.Pixels);
    }

    (byte[] Pixels, string Log) FirstFrame(string name)
    {
        var shot = Path.Combine(root, name + ".png");
        var data = Path.Combine(root, "data");
        // The same seed, screen size and frame count in every run leave the source of the pictures
        // as the difference between them.
        var start = new ProcessStartInfo("xvfb-run")
        {
            ArgumentList = { "-a", "-s", "-screen 0 1280x720x24 -noreset", "dotnet",
                Path.Combine(AppContext.BaseDirectory, "PotatoFront.Desktop.dll"),
                "--data-dir", data, "--seed", "1", "--frames", "1", "--screenshot", shot },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end;
        // reading them in turn could hang once the child fills the pipe nobody is reading.
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000));
        Assert.True(process.ExitCode == 0, error.Result);
        return (Decode(shot), File.ReadAllText(Path.Combine(data, "potatofront.log")));
    }

    static byte[] Decode(string png)
    {
        // Decoded pixels are compared, so how the PNG was packed plays no part.
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        return bitmap.Bytes;
    }
}
