using PotatoFront.Desktop.Links;
using Xunit;

namespace PotatoFront.Tests.Desktop;

public class LinkPolicyTests
{
    [Theory]
    [InlineData("https://example.org", "https://example.org/")]
    [InlineData("http://example.org/community?x=1#top", "http://example.org/community?x=1#top")]
    [InlineData("HTTPS://Example.ORG/Path", "https://example.org/Path")]
    [InlineData("https://example.org:8443/a", "https://example.org:8443/a")]
    public void Web_links_to_a_host_are_opened(string url, string opened)
    {
        Assert.True(LinkPolicy.TryNormalise(url, out var normalised));
        Assert.Equal(opened, normalised);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("file:///etc/passwd")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("ftp://example.org/file")]
    [InlineData("https://user:secret@example.org/")]
    [InlineData("https://user@example.org/")]
    [InlineData("https:///path-without-host")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\n--help")]
    [InlineData("--version")]
    public void Everything_else_is_refused(string? url)
    {
        Assert.False(LinkPolicy.TryNormalise(url, out _));
    }

    [Fact]
    public void An_at_sign_in_the_path_is_harmless()
    {
        Assert.True(LinkPolicy.TryNormalise("https://example.org/@potato", out _));
    }
}
