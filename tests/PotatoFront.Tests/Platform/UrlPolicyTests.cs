using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.org/invite", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://user:pw@example.org", false)]
    [InlineData("https://example.org/a\tb", false)]
    [InlineData("https://example.org/\u00a0x", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_plain_web_addresses_are_opened(string url, bool opened) => Assert.Equal(opened, UrlPolicy.IsSafe(url));
}
