/*
 * Turns a path given by the player into a Replay. Read cleans the path and checks what it points
 * at before loading any bytes, then leaves the header and contents to ReplayFile.Read;
 * ReplayShelf.Import checks the result against the game's content afterwards.
 */
namespace PotatoFront.Replays;

/// <summary>Reads a replay file a player points at, anywhere on their computer; each failure is a sentence.</summary>
public static class ReplayImport
{
    public static Replay Read(string path)
    {
        path = path.Trim().Trim('"');
        if (path.Length == 0)
        {
            throw new ReplayFormatException(ReplayText.NoPath);
        }
        try
        {
            var info = new FileInfo(path);
            // Asked first because FileInfo.Exists is false for a folder, which would then be
            // reported as a missing file.
            if (Directory.Exists(path))
            {
                throw new ReplayFormatException(ReplayText.Folder, [path]);
            }
            if (!info.Exists)
            {
                throw new ReplayFormatException(ReplayText.NoFile, [path]);
            }
            if (info.Length > ReplayFile.MaxBytes)
            {
                throw new ReplayFormatException(ReplayText.FileTooBig, [info.Length / 1024, ReplayFile.MaxBytes / 1024]);
            }
            return ReplayFile.Read(File.ReadAllBytes(path));
        }
        catch (UnauthorizedAccessException)
        {
            throw new ReplayFormatException(ReplayText.NotAllowed, [path]);
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            // ReplayFormatException derives straight from Exception, so the refusals thrown above
            // pass this filter unchanged.
            throw new ReplayFormatException(ReplayText.ReadFailed, [e.Message.TrimEnd('.')]);
        }
    }
}
