using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Tests.Platform;

/// <summary>The credential file on a disk that fails; its mode and encryption are shown with the other credential tests.</summary>
public class FileCredentialStoreTests
{
    [Theory]
    [InlineData(DiskFault.DiskFull)]
    [InlineData(DiskFault.CrashBeforeRename)]
    public void A_write_the_disk_refuses_keeps_the_login_remembered_before(DiskFault fault)
    {
        var folder = Directory.CreateTempSubdirectory("pf-cred-").FullName;
        try
        {
            var disk = new FaultyDisk();
            var store = new FileCredentialStore(folder, disk);
            store.Write("password", "hunter22");
            disk.Break(fault, FileCredentialStore.SecretsFile);
            store.Write("password", "changed-1");
            Assert.True(disk.Refusals > 0);
            disk.Mend();
            Assert.Equal("hunter22", new FileCredentialStore(folder, new DiskFileSystem()).Read("password"));
            Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
