using PotatoFront.Backend.Store;
namespace PotatoFront.Backend;

/// <summary>What the server accepts, whatever a client checked before sending.</summary>
public static class InputRules
{
    public const int EmailMax = 254;
    public const int PasswordMin = 6;
    public const int PasswordMax = 100;
    public const int DisplayNameMin = 4;
    public const int DisplayNameMax = 16;
    public const int DataKeysMax = 32;
    public const int DataKeyMax = 64;
    public const int DataValueMax = 10_000;
    public const int StatisticsMax = 16;
    public const int StatisticNameMax = 64;
    // The game shows eight rows from the top or around the player; a page of ten within the top hundred is all a
    // client may read, so no request walks deep into a board.
    public const int BoardResultsMax = 10;
    public const int BoardTop = 100;

    /// <summary>The e-mail as it is stored and looked up: trimmed and in lower case.</summary>
    public static string Email(string? email)
    {
        var e = (email ?? "").Trim().ToLowerInvariant();
        if (e.Length is < 3 or > EmailMax || HasSpaceOrControl(e) || BrokenText.In(e)) throw BackendException.Invalid(ErrorText.BadEmail);
        var at = e.IndexOf('@');
        if (at <= 0 || at != e.LastIndexOf('@') || at > 64) throw BackendException.Invalid(ErrorText.BadEmail);
        var domain = e[(at + 1)..];
        if (domain.Length < 3 || !domain.Contains('.') || domain.StartsWith('.') || domain.EndsWith('.') || domain.Contains(".."))
            throw BackendException.Invalid(ErrorText.BadEmail);
        return e;
    }

    public static string Password(string? password)
    {
        if (password is null || password.Length is < PasswordMin or > PasswordMax) throw BackendException.Invalid(ErrorText.BadPassword);
        return password;
    }

    public static string DisplayName(string? name) => DisplayNames.Normalise(name);

    public static void UserData(IReadOnlyDictionary<string, string>? data)
    {
        if (data is null) throw BackendException.Invalid("The request needs its data, an object of strings");
        if (data.Count > DataKeysMax) throw BackendException.Invalid($"Send at most {DataKeysMax} values at once");
        foreach (var (key, value) in data)
        {
            if (key.Length is 0 or > DataKeyMax || HasControl(key) || BrokenText.In(key)) throw BackendException.Invalid($"A data key must be 1 to {DataKeyMax} characters long");
            if (value is null) throw BackendException.Invalid("A data value must be a string");
            if (value.Length > DataValueMax) throw BackendException.Invalid($"A data value must be at most {DataValueMax} characters long");
            if (BrokenText.In(value)) throw BackendException.Invalid("A data value cannot hold a NUL character or half of a surrogate pair");
        }
    }

    public static void Statistics(IReadOnlyList<StatisticValue>? stats)
    {
        if (stats is null || stats.Count is 0 or > StatisticsMax) throw BackendException.Invalid($"Send 1 to {StatisticsMax} statistics at once");
        foreach (var s in stats) StatisticName(s.Name);
    }

    public static string StatisticName(string? name)
    {
        if (name is null || name.Length is 0 or > StatisticNameMax || HasControl(name) || BrokenText.In(name))
            throw BackendException.Invalid($"A statistic name must be 1 to {StatisticNameMax} characters long");
        return name;
    }

    public static void Board(int start, int max)
    {
        if (start < 0) throw BackendException.Invalid("The board position must not be negative");
        if (max is < 1 or > BoardResultsMax) throw BackendException.Invalid($"Ask for 1 to {BoardResultsMax} board entries");
        if (start > BoardTop - max) throw BackendException.Invalid($"Only the top {BoardTop} of a board can be read");
    }

    private static bool HasSpaceOrControl(string s)
    {
        foreach (var c in s)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return true;
        return false;
    }

    private static bool HasControl(string s)
    {
        foreach (var c in s)
            if (char.IsControl(c)) return true;
        return false;
    }
}
