using PotatoFront.Content;

namespace PotatoFront.Tests.Persistence;

public class GameConfigTests
{
    [Fact]
    public void The_shipped_passphrase_is_valid()
    {
        Assert.Equal(SaveFormat.Passphrase(), GameConfig.Parse("config.json", File.ReadAllText(TestContent.PathOf("config.json"))).hash);
    }

    [Theory]
    [InlineData("""{"hash":"short"}""", "short")]
    [InlineData("""{"hash":"0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWX Z!?"}""", "X Z!?")]
    [InlineData("""{"hash":"0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXéZ!?"}""", "XéZ")]
    [InlineData("""{}""", null)]
    public void A_bad_passphrase_is_named_without_showing_its_value(string json, string? secret)
    {
        var e = Assert.Throws<ContentException>(() => GameConfig.Parse("config.json", json));
        Assert.Contains("config.json", e.Message);
        Assert.Contains("hash", e.Message);
        if (secret != null)
        {
            Assert.DoesNotContain(secret, e.Message);
        }
    }
}
