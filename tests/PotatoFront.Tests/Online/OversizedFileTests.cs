using System.Net;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Tests.Online;

/// <summary>Settings files and answers far over any real size are refused by their size, never read whole.</summary>
public class OversizedFileTests
{
    /// <summary>A body that never ends: reading it whole would never finish.</summary>
    sealed class Endless : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => 0; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)' ', offset, count);
            return count;
        }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    sealed class Server(Func<HttpContent> body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = body() });
    }

    static async Task<string> Fault(Task task) => (await Assert.ThrowsAnyAsync<Exception>(() => task)).Message;

    public static TheoryData<string> Bodies => new() { "endless", "declared" };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_settings_answer_over_the_limit_is_refused_with_its_size(string kind)
    {
        Func<HttpContent> body = kind == "endless"
            ? () => new StreamContent(new Endless())
            : () => new ByteArrayContent(new byte[SizeCap.SmallFile + 1]);
        var source = new HttpRemoteConfigSource("https://example.org", new Server(body));
        Assert.Contains("over the limit of 1,048,576", await Fault(source.FetchAsync()));
    }

    [Fact]
    public async Task An_oversized_remote_settings_file_is_ignored_with_a_clear_reason_and_a_small_one_still_reads()
    {
        var folder = Directory.CreateTempSubdirectory("pf-cap-").FullName;
        try
        {
            var path = Path.Combine(folder, LocalRemoteConfigSource.FileName);
            File.WriteAllText(path, """{"adFrequency":"6"}""" + new string(' ', (int)SizeCap.SmallFile));
            var message = await Fault(new LocalRemoteConfigSource(folder).FetchAsync());
            Assert.Contains(LocalRemoteConfigSource.FileName, message);
            Assert.Contains("over the limit", message);

            File.WriteAllText(path, """{"adFrequency":"6"}""");
            Assert.Equal("6", (await new LocalRemoteConfigSource(folder).FetchAsync())["adFrequency"]);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(FileCredentialStore.SecretsFile)]
    [InlineData(FileCredentialStore.KeyFile)]
    public void An_oversized_saved_login_reads_as_empty_with_a_warning_and_the_next_login_replaces_it(string file)
    {
        using var host = new TestHost();
        var fs = new MemoryFileSystem();
        var store = new FileCredentialStore("/data", fs);
        store.Write("password", "hunter22");
        using (var s = fs.OpenWrite(Path.Combine("/data", file), FileMode.Create))
        {
            s.Write(new byte[SizeCap.SmallFile + 1]);
        }
        Assert.Null(store.Read("password"));
        Assert.Contains(host.Logs, l => l.Contains(file) && l.Contains("over the limit"));
        store.Write("password", "again-1");
        Assert.Equal("again-1", store.Read("password"));
    }
}
