using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>The time scale outlives scenes; a scene carrying this starts at normal speed.</summary>
public class TimscaleReset : Behaviour
{
    public override void Awake() => Time.timeScale = 1;
}
