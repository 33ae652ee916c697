namespace PotatoFront.Progression;

/// <summary>The equipped skins: countryball references, each at most once, in the order they were equipped.</summary>
public static class SkinEquiper
{
    public static List<string> skinEquips
    {
        get => ProgressionState.Current.skinEquips;
        set => ProgressionState.Current.skinEquips = value;
    }
}
