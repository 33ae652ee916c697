namespace PotatoFront.Backend;

/// <summary>The sentences a player reads when the backend refuses something about a shared map.</summary>
public static class SharedMapText
{
    public const string Gone = "This map is no longer shared";
    public const string NotAuthor = "Only the author of a shared map can unpublish it";
    public const string OwnRating = "You cannot rate your own map";
    public const string OwnReport = "You cannot report your own map";
    public const string Stars = "A rating is 1 to 5 stars";
    public const string Markup = "A shared map's name and description cannot hold < or >";
    public const string Unchecked = "This server cannot check maps, so it takes none";
}
