namespace PotatoFront.Backend;

/// <summary>
/// Text no database keeps as sent: a NUL character (PostgreSQL refuses it) or half of a surrogate pair (it has no
/// UTF-8 form). JSON can carry both as escapes, so every stored string is checked for them.
/// </summary>
public static class BrokenText
{
    public static bool In(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (c == '\0') return true;
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return true;
                i++;
            }
            else if (char.IsLowSurrogate(c))
            {
                return true;
            }
        }
        return false;
    }
}
