using System.Diagnostics;
using System.Security.Cryptography;
using PotatoFront.Desktop;
using PotatoFront.Desktop.CommandLine;

namespace PotatoFront.Tests.Desktop;

/// <summary>The game cannot start (a broken data file, a failure while it boots): it stops with one message.</summary>
[Collection("Console")]
public sealed class StartupFaultTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "pf-startup-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void A_broken_countryball_file_stops_start_up_with_its_message_on_stderr_and_in_the_log()
    {
        var content = Path.Combine(root, "content");
        var data = Path.Combine(root, "data");
        CopyContent(content);
        var balls = Path.Combine(content, "countryballs.json");
        File.WriteAllText(balls, File.ReadAllText(balls).Replace("\"price\": 25,", "\"price\": -25,"));

        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = PotatoFront.Desktop.Program.Main(["--headless", "--frames", "5", "--content-dir", content, "--data-dir", data]);
        }
        finally
        {
            Console.SetError(previous);
        }

        const string expected = "countryballs.json, entry '0 (poland)', field 'price': -25 is outside 0..100000";
        Assert.Equal(1, code);
        Assert.Contains(expected, error.ToString());
        Assert.Contains(expected, File.ReadAllText(Path.Combine(data, "potatofront.log")));
        // It never got as far as the game: no save files were made.
        Assert.False(Directory.Exists(Path.Combine(data, "Save Data")));
    }

    [Fact]
    public void A_failure_while_the_engine_boots_is_logged_with_its_stack_trace_and_the_exit_code_is_not_zero()
    {
        var data = Path.Combine(root, "data");
        var options = OptionsParser.Parse(["--headless", "--frames", "5", "--data-dir", data]).Options!;
        // What Wine's crypto library did to the first save at boot.
        var startup = new Startup { ExtraStep = _ => ThrowAsTheSaveDid() };

        var (code, error) = WithStandardError(() => DesktopHost.Run(options, startup));

        Assert.Equal(1, code);
        Assert.Contains("an unexpected error stopped the game: CryptographicException: the cipher is missing", error);
        Assert.Contains(nameof(ThrowAsTheSaveDid), error);
        var log = File.ReadAllText(Path.Combine(data, "potatofront.log"));
        // After what the engine logged up to the failure, not in its place.
        Assert.Contains("Potato Front ", log.Split("Error:")[0]);
        Assert.Contains("Error: an unexpected error stopped the game: CryptographicException: the cipher is missing", log);
        Assert.Contains($"at {typeof(StartupFaultTests).FullName}.{nameof(ThrowAsTheSaveDid)}", log);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_start_up_with_its_message()
    {
        var blocker = Path.Combine(root, "file");
        Directory.CreateDirectory(root);
        File.WriteAllText(blocker, "");

        var (code, error) = WithStandardError(() => Program.Main(["--headless", "--frames", "5", "--data-dir", Path.Combine(blocker, "data")]));

        Assert.Equal(1, code);
        Assert.Contains("the data folder cannot be used", error);
    }

    /// <summary>The message window on a virtual screen, as a player who double-clicked the game would see it.</summary>
    [SkippableFact]
    public void The_message_window_shows_a_broken_content_file_and_its_screenshot_is_written()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/xvfb-run"), "needs xvfb-run");
        var content = Path.Combine(root, "content");
        CopyContent(content);
        var balls = Path.Combine(content, "countryballs.json");
        File.WriteAllText(balls, File.ReadAllText(balls).Replace("\"price\": 25,", "\"price\": -25,"));
        var shot = Path.Combine(root, "message.png");
        var game = Path.Combine(AppContext.BaseDirectory, "PotatoFront.Desktop.dll");

        // Where xdotool is, the window is also looked for on the screen while it is up: the game's own window opens
        // hidden, and the message window must not inherit that.
        var look = File.Exists("/usr/bin/xdotool");
        var run = $"dotnet '{game}' --content-dir '{content}' --data-dir '{Path.Combine(root, "data")}' --frames {(look ? 60 : 10)} --screenshot '{shot}'";
        var script = look
            ? run + " & game=$!; seen=no; for i in $(seq 100); do if xdotool search --onlyvisible --name 'cannot start' >/dev/null 2>&1; then seen=yes; break; fi; sleep 0.1; done; wait $game; code=$?; echo \"shown: $seen\"; exit $code"
            : run;
        var start = new ProcessStartInfo("xvfb-run")
        {
            ArgumentList = { "-a", "-s", "-screen 0 1280x720x24 -noreset", "sh", "-c", script },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000));

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("field 'price': -25 is outside", error.Result);
        Assert.Contains("Screenshot written", output);
        Assert.True(ScreenshotCheck.Check(shot).Ok);
        if (look) Assert.Contains("shown: yes", output);
    }

    static void ThrowAsTheSaveDid() => throw new CryptographicException("the cipher is missing");

    static (int Code, string Error) WithStandardError(Func<int> run)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            return (run(), error.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }

    static void CopyContent(string to)
    {
        foreach (var dir in Directory.GetDirectories(TestContent.Root, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(TestContent.Root, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(TestContent.Root, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(TestContent.Root, to));
    }
}
