using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PotatoFront.Platform;

/// <summary>
/// The preference store of ints, floats and strings, one value per key, kept in one file in the data folder.
/// The engine writes changes atomically, through its write policy, at most once a second and at once on quit,
/// on a scene change and when the game closes.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";

    /// <summary>Even a player with every map and story stage played stays far below this.</summary>
    public const long MaxBytes = 4 << 20;

    private enum Kind { Int, Float, String }

    private readonly Dictionary<string, (Kind kind, int i, float f, string s)> values = new();
    private readonly string path;
    private readonly FileWritePolicy files;
    private bool dirty;
    private readonly ArrayBufferWriter<byte> output = new();
    private Utf8JsonWriter? json;

    // A file we may not open, or one that could not be moved aside, is the player's only copy: never write over it.
    private bool readOnly;

    public PrefStore(string path, FileWritePolicy? files = null)
    {
        this.path = path;
        this.files = files ?? FileWritePolicy.OnDisk();
        Load();
    }

    /// <summary>Set when the file existed but could not be read: it was kept aside under this name.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>Set when the file exists but could not be opened: why. It is left as it is and defaults are used.</summary>
    public string? LeftInPlaceReason { get; private set; }

    public string FilePath => path;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Int ? v.i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Float ? v.f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == Kind.String ? v.s : defaultValue;

    public void SetInt(string key, int value) => Set(key, (Kind.Int, value, 0f, ""));

    public void SetFloat(string key, float value) => Set(key, (Kind.Float, 0, value, ""));

    public void SetString(string key, string value) => Set(key, (Kind.String, 0, 0f, value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>A value with its kind, as text ("i:3", "f:0.5", "s:word"), to carry it to another store; null when unset.</summary>
    public string? Describe(string key)
    {
        if (!values.TryGetValue(key, out var v)) return null;
        return v.kind switch
        {
            Kind.Int => "i:" + v.i.ToString(CultureInfo.InvariantCulture),
            Kind.Float => "f:" + v.f.ToString("R", CultureInfo.InvariantCulture),
            _ => "s:" + v.s,
        };
    }

    /// <summary>Sets a value <see cref="Describe"/> gave; false, and nothing changed, for text it never gives.</summary>
    public bool SetDescribed(string key, string described)
    {
        if (described.Length < 2 || described[1] != ':') return false;
        var text = described[2..];
        var inv = CultureInfo.InvariantCulture;
        switch (described[0])
        {
            case 'i' when int.TryParse(text, NumberStyles.Integer, inv, out var i):
                SetInt(key, i);
                return true;
            case 'f' when float.TryParse(text, NumberStyles.Float, inv, out var f):
                SetFloat(key, f);
                return true;
            case 's':
                SetString(key, text);
                return true;
            default:
                return false;
        }
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
    }

    /// <summary>Saves when anything changed; true when it did.</summary>
    public bool FlushIfDirty()
    {
        if (!dirty) return false;
        Save();
        return true;
    }

    public void Save()
    {
        if (readOnly)
        {
            dirty = false;
            return;
        }
        // Written straight into one kept buffer: a match saves its time played every second, and a tree of nodes
        // and a string for each save were most of what a late frame allocated.
        output.ResetWrittenCount();
        if (json is null) json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        else json.Reset(output);
        json.WriteStartObject();
        foreach (var (key, v) in values)
        {
            json.WriteStartObject(key);
            switch (v.kind)
            {
                case Kind.Int:
                    json.WriteNumber("int", v.i);
                    break;
                case Kind.Float:
                    json.WriteNumber("float", v.f);
                    break;
                default:
                    json.WriteString("string", v.s);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.Flush();
        // A write that fails waits in the policy and is tried again there, with a pause; nothing is lost.
        files.Write(path, output.WrittenSpan);
        dirty = false;
    }

    private void Set(string key, (Kind, int, float, string) value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        dirty = true;
    }

    private void Load()
    {
        var read = files.Read(path, MaxBytes);
        if (read.Status == FileReadStatus.Missing) return;
        if (read.Status == FileReadStatus.Unreadable)
        {
            readOnly = true;
            LeftInPlaceReason = read.Problem;
            Debug.LogError($"Settings file {path} could not be opened ({read.Problem}); it is left as it is and defaults are used for this run");
            return;
        }
        try
        {
            if (read.Status == FileReadStatus.TooLarge) throw new FormatException(read.Problem);
            var root = JsonNode.Parse(read.Bytes)?.AsObject() ?? throw new JsonException("empty file");
            foreach (var (key, node) in root) values[key] = Parse(key, node);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            try
            {
                KeptAsidePath = files.Atomic.KeepAside(path);
                Debug.LogError($"Settings file {path} could not be read ({e.Message}); it was kept as {KeptAsidePath} and defaults are used");
            }
            catch (Exception moveError) when (FileFault.IsFileError(moveError))
            {
                readOnly = true;
                LeftInPlaceReason = "it could not be moved aside";
                Debug.LogError($"Settings file {path} could not be read ({e.Message}) nor moved aside ({moveError.Message}); " +
                    "defaults are used for this run and the file is left as it is");
            }
        }
    }

    private static (Kind, int, float, string) Parse(string key, JsonNode? node)
    {
        var o = node?.AsObject() ?? throw new FormatException($"key '{key}' has no value");
        if (o["int"] is JsonNode i) return (Kind.Int, i.GetValue<int>(), 0f, "");
        if (o["float"] is JsonNode f) return (Kind.Float, 0, f.GetValue<float>(), "");
        if (o["string"] is JsonNode s) return (Kind.String, 0, 0f, s.GetValue<string>());
        throw new FormatException($"key '{key}' has no int, float or string value");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{values.Count} preferences in {path}");
}

/// <summary>The game's preference store (ints, floats, strings).</summary>
public static class Prefs
{
    private static PrefStore S => Engine.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}
