using System.Text.Json;
using System.Text.Json.Serialization;

namespace PotatoFront.Content;

/// <summary>Reads the game's data files strictly: unknown fields, wrong types and bad JSON are errors that name the place.</summary>
public static class ContentFile
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Reads a file below the content folder <paramref name="root"/> into <typeparamref name="T"/>.</summary>
    public static T Load<T>(string root, string relative)
    {
        var path = Path.Combine(root, relative);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relative, null, null, $"cannot be read ({e.Message})", e);
        }
        return Parse<T>(relative, text);
    }

    /// <summary>
    /// Reads <paramref name="text"/> into <typeparamref name="T"/>. A file whose entries are not simply the items of
    /// its lists, named by their name field, passes <paramref name="entries"/> to say where a fault's entry is.
    /// </summary>
    public static T Parse<T>(string file, string text, EntryRule? entries = null)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new ContentException(file, null, null, "holds null where an object is expected");
        }
        catch (JsonException e)
        {
            throw JsonFault.Describe(file, text, typeof(T), e, entries);
        }
    }

    /// <summary>The game's own folder of data files: next to the executable, or the repository's content folder.</summary>
    public static string DefaultRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "PotatoFront.sln"))) return candidate;
        }
        return beside;
    }
}
