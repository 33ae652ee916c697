using PotatoFront.Content;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Desktop.Links;
using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Desktop.Text;
using PotatoFront.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace PotatoFront.Desktop;

/// <summary>
/// The frame loop with no window, sound or drawing. With a frame budget it runs flat out on a
/// fixed 1/60 s step (repeatable with --seed); without one it keeps to real time.
/// </summary>
internal static class HeadlessLoop
{
    private const double FrameTime = 1.0 / 60.0;

    public static int Run(DesktopOptions options, string dataFolder, GameContent content, Startup startup)
    {
        var fonts = new FontLibrary(Debug.Log);
        using var layout = new TextLayout(fonts);
        var clock = new ManualClock();
        using var engine = new Engine(new EngineOptions
        {
            DataFolder = dataFolder,
            Clock = clock,
            TextMeasurer = new SkiaTextMeasurer(new TextMeasurer(fonts.HasSystemFont ? layout : null)),
            UrlOpener = new DesktopUrlOpener(),
            Reachability = new Online.NetworkProbe().Reachability,
        });
        DesktopHost.Prepare(engine, options, content);
        startup.BeforeBoot(engine);
        engine.Boot(options.Scene);
        var real = Stopwatch.StartNew();
        for (var frame = 1; !engine.QuitRequested; frame++)
        {
            clock.Advance(FrameTime);
            engine.Step();
            startup.FirstFrameRan();
            if (frame == options.Frames)
            {
                break;
            }

            if (options.Frames is null)
            {
                var ahead = frame * FrameTime - real.Elapsed.TotalSeconds;
                if (ahead > 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
                }
            }
        }

        return 0;
    }
}
