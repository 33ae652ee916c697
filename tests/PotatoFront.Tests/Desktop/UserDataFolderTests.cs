using PotatoFront.Desktop;
using Xunit;

namespace PotatoFront.Tests.Desktop;

public class UserDataFolderTests
{
    [SkippableTheory]
    [InlineData("/srv/xdg", "/srv/xdg/PotatoFront")]
    [InlineData(null, ".local/share/PotatoFront")]
    [InlineData("", ".local/share/PotatoFront")]
    [InlineData("relative/xdg", ".local/share/PotatoFront")]
    public void On_Linux_saves_follow_the_XDG_data_folder(string? xdg, string expectedEnd)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG data folder is Linux's");

        var folder = UserDataFolder.Default(name => name == "XDG_DATA_HOME" ? xdg : null);
        Assert.True(Path.IsPathRooted(folder), folder);
        Assert.EndsWith(expectedEnd, folder);
    }
}
