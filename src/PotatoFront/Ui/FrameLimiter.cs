using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The frame-rate cap: 60 when its scene loads, then whatever the player picks.</summary>
public class FrameLimiter : Behaviour
{
    public const int Default = 60;

    public override void Awake() => Application.targetFrameRate = Default;

    public void SetLimit(int value) => Application.targetFrameRate = value;
}
