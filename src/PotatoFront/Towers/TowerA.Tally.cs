using PotatoFront.Match;

namespace PotatoFront.Towers;

public partial class TowerA
{
    private TowerTally? tally;

    /// <summary>The damage this tower's hits have done; found once, as hits come many times a second.</summary>
    public TowerTally Tally => tally ??= TowerTally.Of(this);
}
