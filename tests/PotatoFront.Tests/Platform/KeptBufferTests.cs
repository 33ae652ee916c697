using System.Text;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

/// <summary>
/// The writer and the in-memory files keep their buffers from one save to the next: what is handed over while an
/// older content is still being written must never reach that older write, and a file's bytes are its own.
/// </summary>
public class KeptBufferTests
{
    const string Key = "/saves/prefs.json";

    [Fact]
    public void Content_handed_over_while_the_writer_copies_older_content_leaves_that_write_whole()
    {
        var files = new PausedWrites();
        using var writer = new BackgroundWriter(files, _ => { }, background: true);
        files.Inner.CreateDirectory("/saves");
        var first = new string('a', 300);
        files.Pause();
        writer.Replace(Key, Encoding.UTF8.GetBytes(first));
        files.WaitUntilPaused();

        // Shorter, longer and shorter again, each read back while it waits: none may go into the buffer being written.
        foreach (var next in new[] { "b", new string('c', 900), "dd", new string('e', 250) })
        {
            writer.Replace(Key, Encoding.UTF8.GetBytes(next));
            Assert.True(writer.TryPending(Key, out var waiting));
            Assert.Equal(next, Encoding.UTF8.GetString(waiting!));
        }
        files.Resume();
        writer.Flush();

        Assert.Equal(first, files.FirstWritten);
        Assert.Equal(new string('e', 250), Encoding.UTF8.GetString(files.Inner.ReadAllBytes(Key)));
        // And again, through the buffers now kept: shorter than each, then longer than any.
        foreach (var next in new[] { "f", new string('g', 2000) })
        {
            writer.Replace(Key, Encoding.UTF8.GetBytes(next));
            writer.Flush();
            Assert.Equal(next, Encoding.UTF8.GetString(files.Inner.ReadAllBytes(Key)));
        }
    }

    [Fact]
    public void Files_in_memory_keep_their_own_bytes_through_replacing_moving_appending_and_removing()
    {
        var fs = new MemoryFileSystem();
        fs.CreateDirectory("/d");
        void Write(string path, string text, FileMode mode = FileMode.Create)
        {
            using var s = fs.OpenWrite(path, mode);
            s.Write(Encoding.UTF8.GetBytes(text));
        }
        string Read(string path) => Encoding.UTF8.GetString(fs.ReadAllBytes(path));

        Write("/d/a", new string('x', 500));
        Write("/d/b", "short");
        fs.Move("/d/b", "/d/a", overwrite: true);
        Assert.Equal(("short", 5L), (Read("/d/a"), fs.Length("/d/a")));
        Assert.Equal(5L, fs.Stamp("/d/a").Length);
        Write("/d/c", new string('y', 400));
        Write("/d/a", "+more", FileMode.Append);
        Assert.Equal(("short+more", new string('y', 400)), (Read("/d/a"), Read("/d/c")));
        fs.Delete("/d/c");
        Write("/d/e", "e");
        Assert.Equal(("short+more", "e"), (Read("/d/a"), Read("/d/e")));
        Assert.False(fs.FileExists("/d/c"));

        var open = fs.OpenWrite("/d/f", FileMode.CreateNew);
        open.Write("half"u8);
        open.Flush();
        Assert.Equal("half", Read("/d/f"));
        open.Write(" and the rest"u8);
        open.Dispose();
        Assert.Equal("half and the rest", Read("/d/f"));
        Assert.Throws<ObjectDisposedException>(() => open.Write("late"u8));
    }

    [Fact]
    public void A_file_keeps_its_temporary_name_from_write_to_write_until_one_fails()
    {
        var files = new PausedWrites();
        var atomic = new AtomicFile(files);
        atomic.WriteAllBytes("/d/save", "one"u8);
        atomic.WriteAllBytes("/d/save", "two"u8);
        Assert.Equal(files.Opened[0], files.Opened[1]);
        Assert.Empty(files.Inner.Files("/d", ".*.tmp"));

        // One left behind where the next write would put its own (a crash, a file that would not go).
        files.Inner.OpenWrite(files.Opened[0], FileMode.CreateNew).Dispose();
        Assert.ThrowsAny<IOException>(() => atomic.WriteAllBytes("/d/save", "three"u8));
        atomic.WriteAllBytes("/d/save", "four"u8);
        Assert.NotEqual(files.Opened[0], files.Opened[^1]);
        Assert.Equal("four", Encoding.UTF8.GetString(files.Inner.ReadAllBytes("/d/save")));
    }

    /// <summary>Writes that stop, when asked, inside the first write to the file until let go.</summary>
    sealed class PausedWrites : IFileSystem
    {
        readonly ManualResetEventSlim go = new(true);
        readonly SemaphoreSlim paused = new(0);
        int writes;

        public MemoryFileSystem Inner { get; } = new();

        public string? FirstWritten { get; private set; }

        public List<string> Opened { get; } = [];

        public void Pause() => go.Reset();

        public void Resume() => go.Set();

        public void WaitUntilPaused() => Assert.True(paused.Wait(TimeSpan.FromSeconds(30)));

        public Stream OpenWrite(string path, FileMode mode, UnixFileMode? unixCreateMode = null)
        {
            lock (Opened) Opened.Add(path);
            return new Held(this, Inner.OpenWrite(path, mode, unixCreateMode));
        }

        sealed class Held(PausedWrites owner, Stream inner) : Stream
        {
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

            public override void Write(ReadOnlySpan<byte> buffer)
            {
                if (Interlocked.Increment(ref owner.writes) == 1)
                {
                    owner.paused.Release();
                    Assert.True(owner.go.Wait(TimeSpan.FromSeconds(30)));
                    // The span still points into the writer's buffer: read it only now, after the others came.
                    owner.FirstWritten = Encoding.UTF8.GetString(buffer);
                }
                inner.Write(buffer);
            }

            public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
            public override void Flush() => inner.Flush();
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
            public override void SetLength(long value) => throw new NotSupportedException();

            protected override void Dispose(bool disposing)
            {
                if (disposing) inner.Dispose();
                base.Dispose(disposing);
            }
        }

        public bool FileExists(string path) => Inner.FileExists(path);
        public bool DirectoryExists(string path) => Inner.DirectoryExists(path);
        public void CreateDirectory(string path) => Inner.CreateDirectory(path);
        public long Length(string path) => Inner.Length(path);
        public byte[] ReadAllBytes(string path) => Inner.ReadAllBytes(path);
        public void FlushToDisk(Stream stream) => stream.Flush();
        public void Move(string from, string to, bool overwrite) => Inner.Move(from, to, overwrite);
        public void Delete(string path) => Inner.Delete(path);
        public string[] Files(string folder, string pattern) => Inner.Files(folder, pattern);
        public string[] Folders(string folder) => Inner.Folders(folder);
        public DateTime LastWriteTimeUtc(string path) => Inner.LastWriteTimeUtc(path);
        public FileStamp Stamp(string path) => Inner.Stamp(path);
    }
}
