namespace PotatoFront.Replays;

/// <summary>Reads a replay file a player points at, anywhere on their computer; each failure is a sentence.</summary>
public static class ReplayImport
{
    public static Replay Read(string path)
    {
        path = path.Trim().Trim('"');
        if (path.Length == 0)
        {
            throw new ReplayFormatException("Type the path of a replay file first.");
        }
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path))
            {
                throw new ReplayFormatException($"{path} is a folder, not a replay file.");
            }
            if (!info.Exists)
            {
                throw new ReplayFormatException($"There is no file at {path}.");
            }
            if (info.Length > ReplayFile.MaxBytes)
            {
                throw new ReplayFormatException(
                    $"The file is {info.Length / 1024} KB; a replay is at most {ReplayFile.MaxBytes / 1024} KB.");
            }
            return ReplayFile.Read(File.ReadAllBytes(path));
        }
        catch (UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"The game is not allowed to read {path}.");
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException($"The file could not be read: {e.Message.TrimEnd('.')}.");
        }
    }
}
