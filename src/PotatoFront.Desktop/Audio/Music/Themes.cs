namespace PotatoFront.Desktop.Audio.Music;

/// <summary>The game's three themes: the menus', the matches' and the story's.</summary>
public static class Themes
{
    // MIDI roots of the chords, in the octave of middle C.
    const int C = 60, D = 62, E = 64, F = 65, G = 67, A = 69, Bb = 70;

    static Chord Major(int root) => new(root, false);
    static Chord Minor(int root) => new(root, true);

    /// <summary>C major at an easy walk: a bright loop of six sections, just over two minutes.</summary>
    public static Theme Menu()
    {
        Chord[] verse = [Major(C), Major(G), Minor(A), Major(F)];
        Chord[] chorus = [Major(F), Major(G), Minor(E), Minor(A), Major(F), Major(G), Major(C), Major(C)];
        return new Theme(92, [0, 2, 4, 7, 9],
        [
            new(verse, Melody: false, Arpeggio: true, Drums: false, Energy: 0.5f),
            new(verse, Melody: true, Arpeggio: false, Drums: true, Energy: 0.7f),
            new(chorus, Melody: true, Arpeggio: true, Drums: true, Energy: 0.9f),
            new(verse, Melody: true, Arpeggio: true, Drums: true, Energy: 0.8f),
            new(chorus, Melody: true, Arpeggio: false, Drums: true, Energy: 0.9f),
            new(verse, Melody: false, Arpeggio: true, Drums: false, Energy: 0.6f),
        ], Groove.Easy, Seed: 1907, LowestMelody: 67, HighestMelody: 86);
    }

    /// <summary>A minor and driving, for a match in full swing: six sections, about a minute and a half.</summary>
    public static Theme Match()
    {
        Chord[] verse = [Minor(A), Major(F), Major(C), Major(G)];
        Chord[] turn = [Minor(D), Minor(A), Major(E), Minor(A)];
        Chord[] lift = [Major(F), Major(G), Minor(E), Minor(A)];
        return new Theme(116, [0, 2, 4, 7, 9],
        [
            new(verse, Melody: false, Arpeggio: true, Drums: true, Energy: 0.7f),
            new(verse, Melody: true, Arpeggio: false, Drums: true, Energy: 0.85f),
            new(turn, Melody: true, Arpeggio: true, Drums: true, Energy: 0.9f),
            new(lift, Melody: true, Arpeggio: true, Drums: true, Energy: 1f),
            new(verse, Melody: true, Arpeggio: true, Drums: true, Energy: 0.9f),
            new(turn, Melody: false, Arpeggio: true, Drums: true, Energy: 0.75f),
        ], Groove.Driving, Seed: 4511, LowestMelody: 64, HighestMelody: 84);
    }

    /// <summary>D minor and slow, for the story's maps: five sections, two minutes.</summary>
    public static Theme Story()
    {
        Chord[] verse = [Minor(D), Major(Bb - 12), Major(F), Major(C)];
        Chord[] bridge = [Minor(G - 12), Minor(D), Major(A - 12), Minor(D)];
        return new Theme(80, [2, 5, 7, 9, 0],
        [
            new(verse, Melody: false, Arpeggio: true, Drums: false, Energy: 0.5f),
            new(verse, Melody: true, Arpeggio: true, Drums: false, Energy: 0.65f),
            new(bridge, Melody: true, Arpeggio: false, Drums: true, Energy: 0.75f),
            new(verse, Melody: true, Arpeggio: true, Drums: true, Energy: 0.8f),
            new(bridge, Melody: true, Arpeggio: true, Drums: false, Energy: 0.6f),
        ], Groove.Calm, Seed: 2718, LowestMelody: 65, HighestMelody: 84);
    }
}
