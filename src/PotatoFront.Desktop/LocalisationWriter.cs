using PotatoFront.Content;
using PotatoFront.Desktop.CommandLine;
using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Desktop.Text;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Desktop;

/// <summary>
/// Writes the English key list of every scene to a file. The scenes run in a throw-away data folder on a first start in
/// English, so neither the player's settings nor a stored language change what is written.
/// </summary>
internal static class LocalisationWriter
{
    public static int Run(string file, GameContent content)
    {
        if (OutputFile.Problem(file) is string refused)
        {
            Console.Error.WriteLine($"PotatoFront: {file} could not be written: {refused}");
            return 1;
        }

        var scratch = Path.Combine(Path.GetTempPath(), "potatofront-localisation-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            var fonts = new FontLibrary(_ => { });
            using var layout = new TextLayout(fonts);
            var clock = new ManualClock();
            using var engine = new Engine(new EngineOptions
            {
                DataFolder = scratch,
                Clock = clock,
                LogToConsole = false,
                SystemLanguage = SystemLanguage.English,
                TextMeasurer = new SkiaTextMeasurer(new TextMeasurer(fonts.HasSystemFont ? layout : null)),
            });
            GameSetup.Configure(engine, content);
            var writer = new StringWriter();
            GameLocalisation.TearEveryScene(engine, writer, content);
            var target = Path.GetFullPath(file);
            if (!FileWritePolicy.OnDisk().WriteText(target, writer.ToString()))
            {
                Console.Error.WriteLine($"PotatoFront: {file} could not be written");
                return 1;
            }
            Console.WriteLine($"Wrote the labels of {engine.Scenes.Count} scenes to {Path.GetFullPath(file)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PotatoFront: {file} could not be written: {e.Message}");
            return 1;
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder harms nothing.
            }
        }
    }
}
