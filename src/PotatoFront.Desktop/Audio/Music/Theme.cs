namespace PotatoFront.Desktop.Audio.Music;

/// <summary>How the drums and the bass move under a theme.</summary>
public enum Groove
{
    /// <summary>A bass on beats one and three, a soft kick and a light hat.</summary>
    Easy,

    /// <summary>Eighth-note bass and a full kit.</summary>
    Driving,

    /// <summary>Long bass notes and hardly any drums.</summary>
    Calm,
}

/// <summary>Eight bars of a theme: their chords (one a bar) and which parts play.</summary>
public sealed record Section(Chord[] Bars, bool Melody, bool Arpeggio, bool Drums, float Energy);

/// <summary>A chord by its root (a MIDI note) and whether it is minor.</summary>
public readonly record struct Chord(int Root, bool Minor)
{
    public int Third => Root + (Minor ? 3 : 4);
    public int Fifth => Root + 7;

    public bool Holds(int midi)
    {
        var pc = ((midi - Root) % 12 + 12) % 12;
        return pc == 0 || pc == (Minor ? 3 : 4) || pc == 7;
    }
}

/// <summary>
/// A theme: tempo, the notes a melody may pass through, its sections in order and its seed, from which the melodies
/// are made the same way every time.
/// </summary>
public sealed record Theme(float Bpm, int[] PassingNotes, Section[] Sections, Groove Groove, int Seed, int LowestMelody, int HighestMelody);
