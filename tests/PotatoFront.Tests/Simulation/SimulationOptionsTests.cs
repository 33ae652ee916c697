using PotatoFront.Desktop.CommandLine;

namespace PotatoFront.Tests.Simulation;

public class SimulationOptionsTests
{
    [Theory]
    [InlineData(new[] { "--headless", "--scene", "Map1", "--bot", "greedy", "--waves", "45", "--seed", "3" }, null)]
    [InlineData(new[] { "--headless", "--scene", "Map1", "--bot", "starter" }, null)]
    [InlineData(new[] { "--scene", "Map1", "--bot", "greedy" }, "--bot needs --headless")]
    [InlineData(new[] { "--headless", "--bot", "greedy" }, "--bot needs --headless and --scene")]
    [InlineData(new[] { "--headless", "--scene", "Map1", "--waves", "3" }, "--waves needs --bot")]
    [InlineData(new[] { "--headless", "--scene", "Map1", "--bot", "greedy", "--waves", "0" }, "--waves needs a whole number")]
    [InlineData(new[] { "--headless", "--scene", "Map1", "--bot", "greedy", "--frames", "9" }, "cannot go with --frames")]
    [InlineData(new[] { "--headless", "--scene", "Map1", "--bot" }, "--bot needs a value")]
    [InlineData(new[] { "--headless", "--map", "my.json", "--bot", "greedy" }, null)]
    [InlineData(new[] { "--map", "my.json", "--bot", "greedy" }, "--bot needs --headless")]
    [InlineData(new[] { "--headless", "--map", "my.json", "--scene", "Map1", "--bot", "greedy" }, "cannot go with --scene")]
    public void Bot_flags_are_checked(string[] args, string? error)
    {
        var result = OptionsParser.Parse(args);
        if (error is null)
        {
            Assert.True(result.Ok, result.Error);
            Assert.NotNull(result.Options!.Bot);
        }
        else
        {
            Assert.False(result.Ok);
            Assert.Contains(error, result.Error);
        }
    }
}
