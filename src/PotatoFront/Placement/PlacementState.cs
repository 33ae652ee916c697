using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>What the roster keeps while the game runs, past the end of a scene; one per engine.</summary>
public sealed class PlacementState
{
    public CategoryButton? allButton;
    public CategoryManager? categories;

    /// <summary>The roster's prices turn red while unaffordable once a match has started.</summary>
    public bool started;

    public static PlacementState Current => Engine.Current.Services.GetOrCreate<PlacementState>();
}
