using System.Text.Json;

namespace PotatoFront.Platform.Services;

/// <summary>The remote settings as our server writes them: one JSON object whose values are all strings.</summary>
internal static class RemoteConfigFile
{
    public static IReadOnlyDictionary<string, string> Parse(string json)
    {
        Dictionary<string, string>? values;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the settings are not a JSON object of strings: " + e.Message, e);
        }
        return values ?? throw new InvalidDataException("the settings are empty (null)");
    }
}
