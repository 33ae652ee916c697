/*
 * Packs a replay's inputs into bytes and unpacks them again. Write and Read mirror each other
 * field by field, and both ask Carries which fields follow a kind, so a change to one side or to
 * the grouping changes the file layout. Both must be given the same firstFrame, because frames are
 * stored only as steps from it.
 */
namespace PotatoFront.Replays;

/// <summary>The inputs of a replay file: each frame as the step from the one before, and only what its kind carries.</summary>
static class ReplayInputs
{
    public static void Write(BinaryWriter w, IReadOnlyList<ReplayInput> inputs, long firstFrame)
    {
        w.Write7BitEncodedInt(inputs.Count);
        var frame = firstFrame;
        foreach (var input in inputs)
        {
            // From a first frame of 0, inputs at frames 0, 5 and 5 are stored as steps 0, 5 and 0;
            // Read refuses a negative step, so the list must be in frame order.
            w.Write7BitEncodedInt64(input.Frame - frame);
            frame = input.Frame;
            w.Write((byte)input.Kind);
            switch (Carries(input.Kind))
            {
                case Payload.Pair:
                    // These hold the raw bits of two floats, so four fixed bytes each bring the
                    // coordinates back exactly.
                    w.Write(input.A);
                    w.Write(input.B);
                    break;
                case Payload.Flags:
                    w.Write7BitEncodedInt(input.A);
                    w.Write((byte)input.B);
                    break;
                case Payload.Text:
                    w.Write(input.Text ?? "");
                    break;
                case Payload.Numbers:
                    w.Write7BitEncodedInt(input.A);
                    w.Write7BitEncodedInt(input.B);
                    break;
            }
        }
    }

    public static ReplayInput[] Read(BinaryReader r, long firstFrame, long lastFrame)
    {
        // The smallest input takes two bytes, one for the step and one for the kind, hence the
        // halved limit.
        var inputs = new ReplayInput[ReplayBody.Count(r, ReplayFile.MaxUnpackedBytes / 2, "inputs", itemBytes: 2)];
        var frame = firstFrame;
        for (var i = 0; i < inputs.Length; i++)
        {
            var step = r.Read7BitEncodedInt64();
            // One frame past the last is allowed: with lastFrame 100, an input at 101 is accepted
            // and one at 102 throws.
            if (step < 0 || frame + step > lastFrame + 1) throw new InvalidDataException("an input lies past the match's end");
            frame += step;
            var kind = (InputKind)r.ReadByte();
            inputs[i] = Carries(kind) switch
            {
                Payload.Pair => new ReplayInput(frame, kind, r.ReadInt32(), r.ReadInt32()),
                Payload.Flags => new ReplayInput(frame, kind, r.Read7BitEncodedInt(), r.ReadByte()),
                Payload.Text => new ReplayInput(frame, kind, Text: r.ReadString()),
                Payload.Numbers => new ReplayInput(frame, kind, r.Read7BitEncodedInt(), r.Read7BitEncodedInt()),
                Payload.None => new ReplayInput(frame, kind),
                _ => throw new InvalidDataException($"it holds an input of unknown kind {(int)kind}"),
            };
        }
        return inputs;
    }

    enum Payload { Unknown, None, Pair, Flags, Text, Numbers }

    /// <summary>
    /// A new kind needs a place here, or Read rejects it as Unknown; None is for known kinds that
    /// carry nothing more.
    /// </summary>
    static Payload Carries(InputKind kind) => kind switch
    {
        InputKind.Pointer or InputKind.Scroll or InputKind.LeftStick or InputKind.RightStick => Payload.Pair,
        InputKind.Button or InputKind.Key or InputKind.Pad or InputKind.PadConnected or InputKind.Touch => Payload.Flags,
        InputKind.Typed or InputKind.Choose or InputKind.Press => Payload.Text,
        InputKind.Upgrade or InputKind.WindowSize => Payload.Numbers,
        InputKind.Confirm or InputKind.Cancel or InputKind.Sell or InputKind.Unselect or InputKind.Play
            or InputKind.Continue or InputKind.NextChat or InputKind.NextStage or InputKind.Tap => Payload.None,
        _ => Payload.Unknown,
    };
}
