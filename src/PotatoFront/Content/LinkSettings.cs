namespace PotatoFront.Content;

/// <summary>
/// The addresses behind the menu's link buttons, as build settings. A link left empty has no button; one that is
/// set must be a plain web address, since it is handed to the player's browser.
/// </summary>
public sealed class LinkSettings
{
    /// <summary>Links that start with this are invitations to the community chat; they carry the caution panel.</summary>
    public string communityInvitePrefix { get; init; } = "";
    public string community { get; init; } = "";
    public string website { get; init; } = "";
    public string feedback { get; init; } = "";
    public string privacy { get; init; } = "";

    /// <summary>Where the invitation to rate the game sends the player; empty, the invitation has no rate button.</summary>
    public string rate { get; init; } = "";

    internal void Check(string file)
    {
        CheckAddress(file, nameof(communityInvitePrefix), communityInvitePrefix);
        CheckAddress(file, nameof(community), community);
        CheckAddress(file, nameof(website), website);
        CheckAddress(file, nameof(feedback), feedback);
        CheckAddress(file, nameof(privacy), privacy);
        CheckAddress(file, nameof(rate), rate);
    }

    static void CheckAddress(string file, string field, string value)
    {
        if (value.Length > 0 && !Platform.UrlPolicy.IsSafe(value))
        {
            throw new ContentException(file, "links", field, "must be an http or https address with a host");
        }
    }
}
