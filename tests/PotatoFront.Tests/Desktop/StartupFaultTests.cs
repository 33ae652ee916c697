namespace PotatoFront.Tests.Desktop;

/// <summary>The player starts the game with a broken data file: it stops before the window with one message.</summary>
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

    static void CopyContent(string to)
    {
        foreach (var dir in Directory.GetDirectories(TestContent.Root, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(TestContent.Root, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(TestContent.Root, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(TestContent.Root, to));
    }
}
