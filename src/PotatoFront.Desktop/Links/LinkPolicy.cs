namespace PotatoFront.Desktop.Links;

/// <summary>
/// Decides whether a string may be handed to the system's browser. Only plain web links pass: a
/// "link" that names a local file or program would otherwise be run by the shell open.
/// </summary>
internal static class LinkPolicy
{
    public static bool TryNormalise(string? url, out string normalised)
    {
        normalised = "";
        if (string.IsNullOrWhiteSpace(url) || HasControlOrSpace(url))
        {
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        var web = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        if (!web || uri.Host.Length == 0 || uri.UserInfo.Length > 0 || AuthorityHasAt(url))
        {
            return false;
        }

        normalised = uri.AbsoluteUri;
        return true;
    }

    private static bool HasControlOrSpace(string url)
    {
        foreach (var c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return true;
            }
        }

        return false;
    }

    // "http://a@b" can reach Uri with an empty UserInfo in odd spellings; refuse any '@' before the path.
    private static bool AuthorityHasAt(string url)
    {
        var start = url.IndexOf("//", StringComparison.Ordinal);
        if (start < 0)
        {
            return false;
        }

        var end = url.IndexOfAny(['/', '?', '#'], start + 2);
        var authority = end < 0 ? url[(start + 2)..] : url[(start + 2)..end];
        return authority.Contains('@', StringComparison.Ordinal);
    }
}
