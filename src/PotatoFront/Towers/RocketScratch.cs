using System.Collections.Generic;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>
/// Lists that a shot fills with the rockets present and reads at once, one set per engine: a static list would
/// keep one game's rockets alive into the next and be shared by engines running side by side.
/// </summary>
internal sealed class RocketScratch
{
    /// <summary>Every rocket a blast looks at.</summary>
    public readonly List<Enemy> blast = new();

    /// <summary>The rockets a tower picks a random target from.</summary>
    public readonly List<Enemy> towerTargets = new();

    /// <summary>The rockets a shuriken chains to.</summary>
    public readonly List<Enemy> bladeTargets = new();

    public static RocketScratch Current => Engine.Current.Services.GetOrCreate<RocketScratch>();
}
