namespace PotatoFront.Content;

/// <summary>The ad network's unit identifiers this build shows its ads under.</summary>
public sealed class AdSettings
{
    public string interstitial { get; init; } = "";
    public string testInterstitial { get; init; } = "";
    public string rewarded { get; init; } = "";
}
