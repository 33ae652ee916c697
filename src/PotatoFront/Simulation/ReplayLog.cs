using PotatoFront.Replays;

namespace PotatoFront.Simulation;

/// <summary>What a bot pressed and when, in the order it pressed it: the inputs of its match's replay.</summary>
public sealed class ReplayLog(Func<long> frame)
{
    readonly List<ReplayInput> inputs = new();

    public IReadOnlyList<ReplayInput> Inputs => inputs;

    public void Add(InputKind kind, int a = 0, int b = 0, string? text = null) =>
        inputs.Add(new ReplayInput(frame(), kind, a, b, text));

    public void Point(float x, float y) => inputs.Add(ReplayInput.Point(frame(), x, y));
}
