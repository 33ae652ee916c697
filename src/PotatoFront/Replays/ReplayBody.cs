using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>The packed part of a replay file, field by field; every count read is checked before it is used.</summary>
static class ReplayBody
{
    const int MaxText = 4096;
    const int MaxList = 4096;
    const int MaxFiles = 16;

    public static void Write(BinaryWriter w, Replay r)
    {
        w.Write(r.GameVersion);
        w.Write(r.ContentHash);
        w.Write(r.Scene);
        w.Write(r.Driver);
        w.Write(r.Mode);
        w.Write(r.Reverse);
        w.Write(r.Seed);
        w.Write(r.Waves);
        w.Write7BitEncodedInt(r.Roster.Count);
        foreach (var refer in r.Roster) w.Write(refer);
        w.Write7BitEncodedInt64(r.FirstFrame);
        w.Write7BitEncodedInt64(r.LastFrame);
        WriteSummary(w, r.Summary);
        w.Write(r.Start is not null);
        if (r.Start is { } start) WriteStart(w, start);
        WriteFiles(w, r.Files);
        w.Write(r.Resumed);
        w.Write(r.MapText is not null);
        if (r.MapText is { } map) w.Write(map);
        w.Write7BitEncodedInt(r.Steps.Count);
        foreach (var step in r.Steps)
        {
            w.Write7BitEncodedInt(step.Frames);
            w.Write7BitEncodedInt(step.Ticks);
        }
        ReplayInputs.Write(w, r.Inputs, r.FirstFrame);
    }

    public static Replay Read(BinaryReader r)
    {
        var gameVersion = Text(r);
        var contentHash = Text(r);
        var scene = Text(r);
        var driver = Text(r);
        var mode = r.ReadInt32();
        var reverse = r.ReadBoolean();
        var seed = r.ReadInt32();
        var waves = r.ReadInt32();
        var roster = new string[Count(r, MaxList, "countryballs")];
        for (var i = 0; i < roster.Length; i++) roster[i] = Text(r);
        var first = Frame(r);
        var last = Frame(r);
        if (last < first) throw new InvalidDataException("it ends before it begins");
        var summary = ReadSummary(r);
        var start = r.ReadBoolean() ? ReadStart(r) : null;
        var files = ReadFiles(r);
        var resumed = r.ReadBoolean();
        var mapText = r.ReadBoolean() ? r.ReadString() : null;
        if (mapText?.Length > CustomMaps.CustomMapFile.MaxBytes) throw new InvalidDataException("the map inside it is far too long");
        var steps = new ReplayStep[Count(r, int.MaxValue, "time steps", itemBytes: 2)];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = new ReplayStep(r.Read7BitEncodedInt(), r.Read7BitEncodedInt());
        }
        return new Replay
        {
            GameVersion = gameVersion,
            ContentHash = contentHash,
            Scene = scene,
            Driver = driver,
            Mode = mode,
            Reverse = reverse,
            Seed = seed,
            Waves = waves,
            Roster = roster,
            FirstFrame = first,
            LastFrame = last,
            Summary = summary,
            Start = start,
            Files = files,
            Resumed = resumed,
            MapText = mapText,
            Steps = steps,
            Inputs = ReplayInputs.Read(r, first, last),
        };
    }

    static void WriteSummary(BinaryWriter w, ReplaySummary s)
    {
        w.Write(s.PlayedAt.ToUniversalTime().Ticks);
        w.Write(s.Won);
        w.Write(s.Wave);
        w.Write(s.Kills);
        w.Write(s.MatchSeconds);
        w.Write(s.StateHash);
        w.Write(s.Record);
        w.Write(s.Lost);
    }

    static ReplaySummary ReadSummary(BinaryReader r)
    {
        var ticks = r.ReadInt64();
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw new InvalidDataException("its date is not a date");
        return new ReplaySummary(new DateTime(ticks, DateTimeKind.Utc), r.ReadBoolean(), r.ReadInt32(), r.ReadInt32(),
            r.ReadDouble(), r.ReadUInt64())
        { Record = r.ReadBoolean(), Lost = r.ReadBoolean() };
    }

    static void WriteStart(BinaryWriter w, ReplayStart s)
    {
        var c = s.Clock;
        w.Write(c.Now);
        w.Write(c.Start);
        w.Write(c.TimeScale);
        w.Write(c.GameTime);
        w.Write(c.UnscaledTime);
        w.Write(c.FrameCount);
        w.Write(c.PhysicsAccumulator);
        foreach (var word in s.Random) w.Write(word);
        w.Write(s.Width);
        w.Write(s.Height);
        w.Write(s.English);
        w.Write(s.SetEnglish);
        w.Write7BitEncodedInt(s.Prefs.Count);
        foreach (var (key, value) in s.Prefs)
        {
            w.Write(key);
            w.Write(value);
        }
    }

    static void WriteFiles(BinaryWriter w, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        w.Write7BitEncodedInt(files.Count);
        foreach (var (name, bytes) in files)
        {
            w.Write(name);
            w.Write7BitEncodedInt(bytes.Length);
            w.Write(bytes);
        }
    }

    static ReplayStart ReadStart(BinaryReader r)
    {
        var clock = new ClockMark(r.ReadDouble(), r.ReadDouble(), r.ReadSingle(), r.ReadDouble(), r.ReadDouble(),
            r.ReadInt32(), r.ReadDouble());
        uint[] random = [r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32()];
        var width = r.ReadInt32();
        var height = r.ReadInt32();
        if (width is <= 0 or > 16384 || height is <= 0 or > 16384) throw new InvalidDataException("its window size is not a size");
        var english = r.ReadBoolean();
        var setEnglish = r.ReadBoolean();
        var prefs = new KeyValuePair<string, string>[Count(r, MaxList, "preferences", itemBytes: 2)];
        for (var i = 0; i < prefs.Length; i++) prefs[i] = new(Text(r), Text(r));
        return new ReplayStart
        {
            Clock = clock,
            Random = random,
            Width = width,
            Height = height,
            Prefs = prefs,
            English = english,
            SetEnglish = setEnglish,
        };
    }

    static KeyValuePair<string, byte[]>[] ReadFiles(BinaryReader r)
    {
        var files = new KeyValuePair<string, byte[]>[Count(r, MaxFiles, "save files")];
        for (var i = 0; i < files.Length; i++)
        {
            var name = Text(r);
            if (!ReplaySaveFiles.IsPlainName(name)) throw new InvalidDataException($"it names a save file '{name}' outside its folder");
            var length = Count(r, ReplayFile.MaxUnpackedBytes, "bytes");
            var bytes = r.ReadBytes(length);
            if (bytes.Length != length) throw new EndOfStreamException();
            files[i] = new(name, bytes);
        }
        return files;
    }

    static string Text(BinaryReader r)
    {
        var text = r.ReadString();
        if (text.Length > MaxText) throw new InvalidDataException("one of its texts is far too long");
        return text;
    }

    /// <summary>
    /// A count read from the file, refused when it is more than the rest of the file could hold, each item taking at
    /// least <paramref name="itemBytes"/> bytes: a damaged or hostile count never makes room for more than is there.
    /// </summary>
    internal static int Count(BinaryReader r, int max, string what, int itemBytes = 1)
    {
        var count = r.Read7BitEncodedInt();
        var left = r.BaseStream.Length - r.BaseStream.Position;
        if (count < 0 || count > max || (long)count * itemBytes > left) throw new InvalidDataException($"it counts {count} {what}");
        return count;
    }

    static long Frame(BinaryReader r)
    {
        var frame = r.Read7BitEncodedInt64();
        if (frame < 0) throw new InvalidDataException("a frame number is below zero");
        return frame;
    }
}
