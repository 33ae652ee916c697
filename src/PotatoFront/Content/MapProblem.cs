namespace PotatoFront.Content;

/// <summary>The rules a map must keep, shipped or made in the editor: each broken one is a <see cref="MapProblem"/>.</summary>
public enum MapRule
{
    NameEmpty,
    NameTooLong,
    NameUnprintable,
    RouteTooShort,
    RouteTooLong,
    RouteStartsInside,
    RouteEndsInside,
    OnPath,
    NoBuildableTile,
}

/// <summary>
/// One broken rule of a map: the field it lies in, what is wrong in words, and the grid cell at fault (-1, -1 when
/// no single cell is). The loader turns the first into its error; the editor shows them all as the player draws.
/// </summary>
public sealed record MapProblem(MapRule rule, string field, string message, int column = -1, int row = -1)
{
    public bool HasCell => column >= 0 && row >= 0;
}
