namespace PotatoFront.Replays;

/// <summary>
/// One input, before frame <paramref name="Frame"/> runs (a player's pointer, buttons and keys), or after it (a
/// bot's press of an entry point). <paramref name="A"/>, <paramref name="B"/> and <paramref name="Text"/> carry what
/// the kind needs.
/// </summary>
public readonly record struct ReplayInput(long Frame, InputKind Kind, int A = 0, int B = 0, string? Text = null)
{
    public static ReplayInput Point(long frame, float x, float y) =>
        new(frame, InputKind.Pointer, BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(y));

    public float X => BitConverter.Int32BitsToSingle(A);
    public float Y => BitConverter.Int32BitsToSingle(B);
}
