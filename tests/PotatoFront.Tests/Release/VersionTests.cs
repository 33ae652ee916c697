using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using PotatoFront.Platform;
using Xunit;

namespace PotatoFront.Tests.Release;

/// <summary>
/// One version string, from the build's one place, in the executable, the archive names and what the version
/// notice compares: a release whose pieces disagree would tell players to update to the build they run.
/// </summary>
public class VersionTests
{
    internal static readonly string Repository = FindRepository();

    private static readonly string Written = (string)XDocument.Load(Path.Combine(Repository, "Directory.Build.props"))
        .Descendants("Version").Single();

    [Fact]
    public void The_game_and_its_engine_carry_the_version_the_build_is_given()
    {
        Assert.Equal(Written, GameVersion.Current);
        Assert.Equal(Written, typeof(PotatoFront.Desktop.Program).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
        using var host = new TestHost();
        Assert.Equal(Written, Application.version);
    }

    [Fact]
    public void The_version_notice_can_read_the_version_as_a_number()
    {
        // The notice compares versions as decimal numbers and stays silent for one it cannot read (such as 1.0.0).
        Assert.True(decimal.TryParse(GameVersion.Current, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture,
            out var number), $"'{GameVersion.Current}' is not a decimal number");
        Assert.True(number > 0);
    }

    [Fact]
    public void The_executable_prints_the_version()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, PotatoFront.Desktop.Program.Main(["--version"]));
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Equal($"Potato Front {Written}", output.ToString().Trim());
    }

    [Fact]
    public void Every_release_archive_is_named_by_the_version()
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(Repository, "scripts", "release.sh"), "--names"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var script = Process.Start(start)!;
        var names = script.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var errors = script.StandardError.ReadToEnd();
        script.WaitForExit();

        Assert.True(script.ExitCode == 0, errors);
        Assert.Contains($"PotatoFront-{Written}-linux-x64.tar.gz", names);
        Assert.Contains($"PotatoFront-{Written}-win-x64.zip", names);
        Assert.Contains($"PotatoFront-{Written}-osx-arm64.zip", names);
        Assert.All(names, name => Assert.Contains($"-{Written}-", name));
    }

    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PotatoFront.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the repository");
    }
}
