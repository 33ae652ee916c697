using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using Xunit;

namespace PotatoFront.Tests.Release;

/// <summary>
/// One version string, from the build's one place, in the executable, the archive names and what the version
/// notice compares: a release whose pieces disagree would tell players to update to the build they run.
/// </summary>
[Collection("Console")]
public class VersionTests
{
    internal static readonly string Repository = FindRepository();

    private static readonly string Written = (string)XDocument.Load(Path.Combine(Repository, "Directory.Build.props"))
        .Descendants("Version").Single();

    [Fact]
    public void The_game_carries_the_version_the_build_is_given()
    {
        Assert.Equal(Written, GameVersion.Current);
        Assert.Equal(Written, typeof(PotatoFront.Desktop.Program).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("0.1", true)]
    public void The_main_menu_shows_the_version_and_the_notice_compares_it(string ahead, bool notice)
    {
        using var host = new TestHost(game: true);
        host.Boot();
        host.Step();
        var checker = EngineObject.FindObjectOfType<VersionChecker>()!;
        Prefs.SetInt(PrefKeys.RateNever, 1);
        var latest = (decimal.Parse(Written, CultureInfo.InvariantCulture) + decimal.Parse(ahead, CultureInfo.InvariantCulture))
            .ToString(CultureInfo.InvariantCulture);
        host.Remote.Answer(("latestVersion", latest));
        host.StepSeconds(2);

        Assert.Equal(Written, checker.verionCurrent);
        Assert.Equal(Written, GameObject.Find("Version")!.GetComponent<Text>()!.text);
        // A version the notice cannot read as a number (such as 1.0.0) would never tell anyone to update.
        Assert.Equal(notice, checker.updateMsg!.activeSelf);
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
