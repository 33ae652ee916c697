using System.Security.Cryptography;
using System.Text;

namespace PotatoFront.Desktop.Art;

/// <summary>
/// A painted picture as the atlas uploads it: its key and painted size, its nine-slice border, and its pixels
/// framed by their repeated edge, in straight-alpha RGBA.
/// </summary>
internal sealed record CachedPicture(string Key, int Width, int Height, float SliceFraction, ReadOnlyMemory<byte> Rgba);

/// <summary>
/// The pictures a start painted, kept on disk so the next start uploads pixels instead of painting them. The file
/// is stamped with everything the paintings depend on (the game's version, the build of the art code, the content,
/// the fonts); one with another stamp is stale, and one that fails its checks is damaged: either is painted anew
/// and never trusted.
/// </summary>
internal sealed class AtlasCache
{
    public const string FileName = "painted-pictures.bin";
    private const string Magic = "PFATLAS";
    private const int FormatVersion = 1;
    private const int MaxPictures = 100_000;
    private const int MaxSide = SpriteAtlas.PageSize - 4;

    private readonly string path;
    private readonly Action<string> log;
    private readonly Task<(string? Stamp, ComposedAtlas? Pages, string Expected, string? Problem)> reading;

    private AtlasCache(string path, string contentRoot, Func<string> fonts, Action<string> log)
    {
        this.path = path;
        this.log = log;
        // The file is read, checked and laid out while the window opens; only the upload needs the main thread.
        reading = Task.Run(() => Read(path, contentRoot, fonts));
    }

    /// <summary>Starts reading the cache in the data folder's cache folder.</summary>
    /// <param name="fonts">The fonts the pictures' text is drawn in, part of the stamp; asked for off the main
    /// thread, so it must log nothing.</param>
    public static AtlasCache Open(string dataFolder, string contentRoot, Func<string> fonts, Action<string> log) =>
        new(Path.Combine(dataFolder, "Cache", FileName), contentRoot, fonts, log);

    /// <summary>
    /// The cached pictures, laid out on their pages, when the file's stamp is the one this start would write; else
    /// none (and the file goes). The caller disposes what it is given.
    /// </summary>
    public ComposedAtlas? Take()
    {
        (string? Stamp, ComposedAtlas? Pages, string Expected, string? Problem) read;
        try
        {
            read = reading.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"The painted pictures on disk could not be read ({e.Message}); painting them anew.");
            return null;
        }

        var (stamp, pages, expected, problem) = read;
        Stamp = expected;
        if (problem is not null)
        {
            log($"The painted pictures on disk are damaged ({problem}); painting them anew.");
            Delete();
        }
        if (stamp is null) return null;
        if (stamp == Stamp) return pages;
        log("The painted pictures on disk are from another version, content or font; painting them anew.");
        Delete();
        return null;
    }

    /// <summary>The stamp this start writes; set by <see cref="Take"/>.</summary>
    public string? Stamp { get; private set; }

    /// <summary>
    /// Writes the pictures through a temporary file, so a start never reads half a file as a whole one. Safe off the
    /// main thread: it logs nothing and returns what went wrong, if anything, for the caller to log.
    /// </summary>
    /// <param name="painted">The pictures this start painted; those of the file this start read are kept too.</param>
    public string? Save(IReadOnlyList<CachedPicture> painted)
    {
        if (Stamp is null) return null;
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, Encode(Stamp, [.. StillCurrent(), .. painted]));
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // Only a later start's speed is lost: it paints again.
            return $"The painted pictures could not be kept on disk ({e.Message}); the next start paints them again.";
        }
    }

    public void Log(string message) => log(message);

    /// <summary>The pictures of the file on disk when it has this start's stamp; none when it has not, or is gone.</summary>
    private List<CachedPicture> StillCurrent()
    {
        try
        {
            return Decode(File.ReadAllBytes(path), out var stamp, out var pictures) is null && stamp == Stamp ? pictures : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static (string?, ComposedAtlas?, string, string?) Read(string file, string contentRoot, Func<string> fonts)
    {
        RemoveLeftovers(file);
        var expected = StampOf(ContentHash(contentRoot), fonts());
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, null, expected, null); // none yet, or none we may read: painted as on a first start
        }

        return Decode(bytes, out var stamp, out var pictures) is string problem
            ? (null, null, expected, problem)
            : stamp == expected ? (stamp, ComposedAtlas.Compose(pictures, SpriteAtlas.PageSize, SpriteAtlas.Gap), expected, null)
            : (stamp, null, expected, null);
    }

    private void Delete() => TryDelete(path);

    /// <summary>
    /// Temporary files a start that stopped mid-write left behind. One a minute old is no other start's write in
    /// progress.
    /// </summary>
    private static void RemoveLeftovers(string file)
    {
        var folder = Path.GetDirectoryName(file)!;
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var temp in Directory.GetFiles(folder, Path.GetFileName(file) + ".*.tmp"))
            {
                if (File.GetLastWriteTimeUtc(temp) < DateTime.UtcNow - TimeSpan.FromMinutes(1)) TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder we may not list keeps its leftovers; the cache itself is read or not as ever.
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The build of the art code stands for the painters themselves: any change to them makes a new one. The
    /// runtime and Skia that painted are named too, as a newer one may paint an edge otherwise.
    /// </summary>
    public static string StampOf(string contentHash, string fonts) =>
        $"{PotatoFront.Platform.GameVersion.Current}|{typeof(AtlasCache).Assembly.ManifestModule.ModuleVersionId}|" +
        $"{Environment.Version}|{typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version}|{contentHash}|{fonts}";

    /// <summary>Every content file's path and bytes: some painters draw from the content.</summary>
    public static string ContentHash(string contentRoot)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(contentRoot))
        {
            var files = Directory.GetFiles(contentRoot, "*", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(contentRoot, file).Replace('\\', '/') + "\n"));
                try { hash.AppendData(File.ReadAllBytes(file)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { hash.AppendData("unreadable"u8); }
            }
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>The whole file in one array of its exact size: a growing buffer would hold the pictures twice over.</summary>
    public static byte[] Encode(string stamp, IReadOnlyList<CachedPicture> pictures)
    {
        var size = Magic.Length + 4 + StringSize(stamp) + 4;
        foreach (var picture in pictures) size += StringSize(picture.Key) + 12 + picture.Rgba.Length;
        var file = new byte[size + SHA256.HashSizeInBytes];
        using (var writer = new BinaryWriter(new MemoryStream(file, 0, size), Encoding.UTF8))
        {
            writer.Write(Encoding.ASCII.GetBytes(Magic));
            writer.Write(FormatVersion);
            writer.Write(stamp);
            writer.Write(pictures.Count);
            foreach (var picture in pictures)
            {
                writer.Write(picture.Key);
                writer.Write(picture.Width);
                writer.Write(picture.Height);
                writer.Write(picture.SliceFraction);
                writer.Write(picture.Rgba.Span);
            }
        }
        SHA256.HashData(file.AsSpan(0, size), file.AsSpan(size));
        return file;
    }

    /// <summary>A string as <see cref="BinaryWriter"/> writes it: its UTF-8 length in 7-bit groups, then the bytes.</summary>
    private static int StringSize(string text)
    {
        var bytes = Encoding.UTF8.GetByteCount(text);
        var prefix = 1;
        for (var rest = bytes >> 7; rest > 0; rest >>= 7) prefix++;
        return prefix + bytes;
    }

    /// <summary>Null when the bytes are a whole cache file; otherwise what is wrong with them.</summary>
    public static string? Decode(byte[] bytes, out string stamp, out List<CachedPicture> pictures)
    {
        stamp = "";
        pictures = [];
        if (bytes.Length < Magic.Length + SHA256.HashSizeInBytes) return "too short";
        var bodyLength = bytes.Length - SHA256.HashSizeInBytes;
        if (!SHA256.HashData(bytes.AsSpan(0, bodyLength)).AsSpan().SequenceEqual(bytes.AsSpan(bodyLength))) return "checksum mismatch";
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, bodyLength, writable: false), Encoding.UTF8);
            if (Encoding.ASCII.GetString(reader.ReadBytes(Magic.Length)) != Magic) return "not a cache file";
            if (reader.ReadInt32() != FormatVersion) return "another format";
            stamp = reader.ReadString();
            var count = reader.ReadInt32();
            if (count is < 0 or > MaxPictures) return $"{count} pictures";
            for (var i = 0; i < count; i++)
            {
                var (key, width, height, slice) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle());
                if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || !float.IsFinite(slice)) return $"a picture of {width}x{height}";
                // The pixels stay in the file's bytes: a copy would be one more heap the size of the file.
                var (at, length) = ((int)reader.BaseStream.Position, (width + 2) * (height + 2) * 4);
                if (length > bodyLength - at) return "cut short";
                reader.BaseStream.Position = at + length;
                pictures.Add(new CachedPicture(key, width, height, slice, bytes.AsMemory(at, length)));
            }
            return reader.BaseStream.Position == bodyLength ? null : "bytes after the last picture";
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            return "cut short";
        }
    }
}
