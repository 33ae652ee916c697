using PotatoFront.Desktop.CommandLine;
using Xunit;

namespace PotatoFront.Tests.Desktop;

[Collection("Console")]
public class OptionsParserTests
{
    [Fact]
    public void No_arguments_start_the_game_normally()
    {
        var result = OptionsParser.Parse([]);
        Assert.True(result.Ok);
        Assert.Equal(new DesktopOptions(), result.Options);
    }

    [Fact]
    public void Every_flag_is_read_into_the_options()
    {
        var result = OptionsParser.Parse(
            ["--data-dir", "/tmp/pf", "--scene", "Demo", "--frames", "120", "--screenshot", "shot.png", "--seed=-7"]);
        Assert.Equal(
            new DesktopOptions { DataDir = "/tmp/pf", Scene = "Demo", Frames = 120, Screenshot = "shot.png", Seed = -7 },
            result.Options);
    }

    public static TheoryData<string[], Func<DesktopOptions, bool>> GoodLines => new()
    {
        { ["--help"], o => o.ShowHelp },
        { ["-h"], o => o.ShowHelp },
        { ["--version"], o => o.ShowVersion },
        { ["--headless", "--frames", "3"], o => o.Headless && o.Frames == 3 },
        { ["--frames=1"], o => o.Frames == 1 },
        { ["--seed", "0"], o => o.Seed == 0 },
        { ["--data-dir", "my saves"], o => o.DataDir == "my saves" },
        { ["--check-screenshot", "a.png"], o => o.CheckScreenshot == "a.png" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_command_lines_parse(string[] args, Func<DesktopOptions, bool> expected)
    {
        var result = OptionsParser.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.True(expected(result.Options!));
    }

    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1, not '0'")]
    [InlineData(new[] { "--frames", "-5" }, "not '-5'")]
    [InlineData(new[] { "--frames", "12x" }, "not '12x'")]
    [InlineData(new[] { "--frames", "99999999999" }, "not '99999999999'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not '1.5'")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a value that is not empty")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value that is not empty")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given more than once")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames")]
    [InlineData(new[] { "--frames", "5", "--screenshot", "a.png", "--headless" }, "cannot go with --headless")]
    public void Bad_command_lines_say_what_is_wrong(string[] args, string expectedError)
    {
        var result = OptionsParser.Parse(args);
        Assert.False(result.Ok);
        Assert.Contains(expectedError, result.Error);
    }

    [Fact]
    public void A_value_that_looks_like_a_flag_is_taken_as_the_value()
    {
        // "--scene --help" names a scene called "--help"; it must not silently turn into help.
        var result = OptionsParser.Parse(["--scene", "--help"]);
        Assert.Equal("--help", result.Options?.Scene);
        Assert.False(result.Options?.ShowHelp);
    }

    [Theory]
    [InlineData(new[] { "--frames", "zero" }, "--frames needs a whole number")]
    [InlineData(new[] { "--fps" }, "Usage:")]
    [InlineData(new[] { "--scene", "NoSuchScene" }, "there is no scene named 'NoSuchScene'; the scenes are: Main Menu, Level Selector, Map1, Map2, Map3, Map4, Demo")]
    public void A_bad_line_exits_with_code_2_before_any_window_opens(string[] args, string expectedError)
    {
        var (code, error) = RunMain(args);
        Assert.Equal(2, code);
        Assert.Contains(expectedError, error);
    }

    // The class is in the console collection, which runs alone, so borrowing the console here is safe.
    private static (int Code, string Error) RunMain(string[] args)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            return (PotatoFront.Desktop.Program.Main(args), error.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }
}
