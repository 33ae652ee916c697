using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// The countryball a tower stands for, as the tower and its figures see it. The placement implements it on the
/// tower's selection, so neither the towers nor the match name the placement.
/// </summary>
public interface ICountryball
{
    /// <summary>The countryball's reference in the catalogue.</summary>
    string Reference { get; }

    /// <summary>The player has it picked.</summary>
    bool IsSelected { get; }

    /// <summary>The tile it stands on, once it is placed.</summary>
    PlacableTile? Tile { get; }

    /// <summary>The part that carries it while it still follows the pointer, not bought yet.</summary>
    Behaviour? Placing { get; }

    void CountKill();

    /// <summary>The tower goes of its own accord: whoever holds it picked lets it go.</summary>
    void LetGo();
}
