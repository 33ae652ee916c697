namespace PotatoFront.Replays;

/// <summary>The bits of a button or key input.</summary>
public static class ReplayInputFlags
{
    public const int Pressed = 1;
    public const int Held = 2;
}
