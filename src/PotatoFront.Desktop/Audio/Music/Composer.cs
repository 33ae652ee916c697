/*
 * Writes a whole song as a list of notes. Compose goes through the theme's sections, eight bars
 * each: Harmony adds chords, bass, arpeggio and, through Drums, percussion bar by bar, then Melody
 * adds the tune for the section. Positions are counted in beats from the start of the song until
 * Add turns them into sample frames and pitches into hertz. Only the melody uses the random
 * generator, which is seeded by the theme, so changing the order of its draws changes the tunes.
 */
namespace PotatoFront.Desktop.Audio.Music;

/// <summary>
/// Turns a theme into a score: held chords, a bass, an arpeggio, drums by the groove, and a melody in two-bar phrases
/// (a phrase, its echo over the next chords, an answer, and the phrase again with a closing note), so each section
/// sings something a player can follow.
/// </summary>
public static class Composer
{
    const int BeatsPerBar = 4;
    const int BarsPerSection = 8;

    /// <summary>Two-bar rhythms as (beat, length) pairs.</summary>
    static readonly (float Beat, float Length)[][] Rhythms =
    [
        [(0, 1), (1, 0.5f), (1.5f, 0.5f), (2, 1.5f), (4, 1), (5, 1), (6, 2)],
        [(0, 1.5f), (1.5f, 0.5f), (2, 1), (3, 1), (4, 0.5f), (4.5f, 0.5f), (5, 1), (6, 1.5f)],
        [(0.5f, 0.5f), (1, 1), (2, 0.5f), (2.5f, 0.5f), (3, 1), (4, 2), (6, 1), (7, 1)],
        [(0, 2), (2, 1), (3, 1), (4, 1), (5, 0.5f), (5.5f, 0.5f), (6, 2)],
    ];

    public static Song Compose(Theme theme, int sampleRate)
    {
        var score = new List<Note>();
        var random = new Random(theme.Seed);
        // At 120 beats a minute and 44100 Hz this is 22050. It stays a double so that rounding
        // does not build up over the song.
        var framesPerBeat = 60.0 / theme.Bpm * sampleRate;
        var bar = 0;
        foreach (var section in theme.Sections)
        {
            for (var b = 0; b < BarsPerSection; b++)
            {
                // A section with fewer than eight chords repeats them: with four, the fifth bar
                // takes the first again. It needs at least one, or the remainder throws.
                var chord = section.Bars[b % section.Bars.Length];
                var start = (bar + b) * BeatsPerBar;
                Harmony(score, theme, section, chord, start, framesPerBeat);
            }
            if (section.Melody)
            {
                Melody(score, theme, section, bar * BeatsPerBar, framesPerBeat, random);
            }
            bar += BarsPerSection;
        }
        // Parts were added one after another, so their start times are mixed until here. The sort
        // is not stable: notes that start together may change places.
        score.Sort((a, b) => a.Start.CompareTo(b.Start));
        // The last bar's notes ring out over the start of the next pass, which the song allows for.
        return new Song(score.ToArray(), (int)(bar * BeatsPerBar * framesPerBeat), sampleRate);
    }

    static void Harmony(List<Note> score, Theme theme, Section section, Chord chord, int beat, double fpb)
    {
        var e = section.Energy;
        foreach (var tone in new[] { chord.Root, chord.Third, chord.Fifth })
        {
            // Near puts each tone between 54 and 65, whatever octave the chord is written in, so
            // the held chords stay close together as they change.
            Add(score, fpb, beat, BeatsPerBar, Near(tone, 60), Instrument.Pad, 0.8f * e + 0.2f);
        }
        var bass = Near(chord.Root, 40);
        switch (theme.Groove)
        {
            case Groove.Driving:
                foreach (var b in new[] { 0f, 1.5f, 2f, 3f, 3.5f }) Add(score, fpb, beat + b, 0.45f, bass, Instrument.Bass, 0.9f);
                break;
            case Groove.Easy:
                Add(score, fpb, beat, 1.8f, bass, Instrument.Bass, 0.9f);
                Add(score, fpb, beat + 2, 1.3f, bass, Instrument.Bass, 0.75f);
                // Seven semitones up is a fifth above the bass, played on the last half beat to
                // lead into the next bar.
                Add(score, fpb, beat + 3.5f, 0.4f, bass + 7, Instrument.Bass, 0.6f);
                break;
            default:
                Add(score, fpb, beat, 3.8f, bass, Instrument.Bass, 0.8f);
                break;
        }
        if (section.Arpeggio)
        {
            int[] steps = [chord.Root, chord.Third, chord.Fifth, chord.Root + 12, chord.Fifth, chord.Third + 12, chord.Fifth, chord.Third];
            // Eight steps of half a beat fill the bar; even steps fall on the beat and are louder.
            for (var i = 0; i < steps.Length; i++)
            {
                Add(score, fpb, beat + i * 0.5f, 0.4f, Near(steps[i], 72), Instrument.Pluck, i % 2 == 0 ? 0.8f : 0.55f);
            }
        }
        if (section.Drums)
        {
            Drums(score, theme.Groove, beat, fpb, e);
        }
    }

    static void Drums(List<Note> score, Groove groove, int beat, double fpb, float energy)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eighth notes with the beat accented. Only the hats follow the section's energy; kick
            // and snare keep fixed strengths.
            Add(score, fpb, beat + i * 0.5f, 0.1f, 0, Instrument.Hat, (i % 2 == 0 ? 0.7f : 0.4f) * energy);
        }
        switch (groove)
        {
            case Groove.Driving:
                foreach (var b in new[] { 0f, 1.5f, 2f }) Add(score, fpb, beat + b, 0.2f, 0, Instrument.Kick, 1);
                Add(score, fpb, beat + 1, 0.2f, 0, Instrument.Snare, 0.9f);
                Add(score, fpb, beat + 3, 0.2f, 0, Instrument.Snare, 0.9f);
                break;
            case Groove.Easy:
                Add(score, fpb, beat, 0.2f, 0, Instrument.Kick, 0.8f);
                Add(score, fpb, beat + 2.5f, 0.2f, 0, Instrument.Kick, 0.6f);
                Add(score, fpb, beat + 3, 0.2f, 0, Instrument.Snare, 0.5f);
                break;
            default:
                Add(score, fpb, beat, 0.2f, 0, Instrument.Kick, 0.5f);
                break;
        }
    }

    /// <summary>Eight bars of melody: phrase, its echo, an answer, and the phrase closing on the last chord's root.</summary>
    static void Melody(List<Note> score, Theme theme, Section section, int beat, double fpb, Random random)
    {
        // Both phrases are drawn before anything is sung, because the first one returns as the
        // echo and as the close.
        var phrase = Phrase(random);
        var answer = Phrase(random);
        // Each section starts afresh from the middle of the melody's range. From there the pitch
        // is handed from one Sing call to the next, so the echo continues where the phrase ended.
        var pitch = Near(section.Bars[0].Fifth, (theme.LowestMelody + theme.HighestMelody) / 2);
        pitch = Sing(score, theme, section, phrase, 0, beat, fpb, pitch, false);
        pitch = Sing(score, theme, section, phrase, 2, beat, fpb, pitch, false);
        pitch = Sing(score, theme, section, answer, 4, beat, fpb, pitch, false);
        Sing(score, theme, section, phrase, 6, beat, fpb, pitch, true);
    }

    /// <summary>A rhythm and, for each of its notes, a step up or down.</summary>
    static (float Beat, float Length, int Move)[] Phrase(Random random)
    {
        var rhythm = Rhythms[random.Next(Rhythms.Length)];
        var phrase = new (float, float, int)[rhythm.Length];
        for (var i = 0; i < rhythm.Length; i++)
        {
            // The upper bound is exclusive, so moves run from -2 to 2.
            phrase[i] = (rhythm[i].Beat, rhythm[i].Length, random.Next(-2, 3));
        }
        return phrase;
    }

    static int Sing(List<Note> score, Theme theme, Section section, (float Beat, float Length, int Move)[] phrase, int firstBar,
        int beat, double fpb, int pitch, bool close)
    {
        for (var i = 0; i < phrase.Length; i++)
        {
            var (at, length, move) = phrase[i];
            // Beats count through both bars of the phrase: 5.5 / 4 truncates to 1, so that note
            // takes the chord of the second bar.
            var bar = firstBar + (int)(at / BeatsPerBar);
            var chord = section.Bars[bar % section.Bars.Length];
            // True on beats 0, 2, 4 and 6. The exact comparison works because the rhythms hold
            // only multiples of a half.
            var strong = at % 2 == 0;
            var last = close && i == phrase.Length - 1;
            // The closing note takes the root nearest to the current pitch, strong beats land on a
            // chord tone, and the others walk the scale. A move of 0 becomes 1 there, so weak
            // notes do not simply repeat.
            pitch = last ? Near(chord.Root, pitch)
                : strong ? NearestChordTone(chord, Step(theme, pitch, move), theme)
                : Step(theme, pitch, move == 0 ? 1 : move);
            pitch = Fold(pitch, theme.LowestMelody, theme.HighestMelody);
            // Sounding for 90% of its length leaves a small gap before the next note.
            Add(score, fpb, beat + firstBar * BeatsPerBar + at, length * 0.9f, pitch, Instrument.Lead, strong ? 0.95f : 0.75f);
        }
        return pitch;
    }

    /// <summary>Moves through the passing notes by whole steps of the scale.</summary>
    static int Step(Theme theme, int pitch, int steps)
    {
        var direction = Math.Sign(steps);
        for (var s = 0; s < Math.Abs(steps); s++)
        {
            // Skips pitches outside the scale: with the C major notes, two steps up from 60 give
            // 62, then 64. The theme must list at least one passing note from 0 to 11, or this
            // loop finds no end.
            do pitch += direction;
            while (!InScale(theme, pitch));
        }
        return pitch;
    }

    /// <summary>
    /// The second remainder keeps negative numbers in range: -1 becomes 11.
    /// </summary>
    static bool InScale(Theme theme, int midi) => Array.IndexOf(theme.PassingNotes, ((midi % 12) + 12) % 12) >= 0;

    static int NearestChordTone(Chord chord, int pitch, Theme theme)
    {
        for (var d = 0; d < 12; d++)
        {
            // Searches outwards and prefers the lower tone at equal distance. Only the lower limit
            // is checked here; Fold brings down a result that is too high.
            if (chord.Holds(pitch - d) && pitch - d >= theme.LowestMelody) return pitch - d;
            if (chord.Holds(pitch + d)) return pitch + d;
        }
        return pitch;
    }

    /// <summary>
    /// Shifts by octaves, so the note keeps its name: in a range of 60 to 72, 75 becomes 63. The
    /// low limit is applied last and wins if the range is narrower than an octave.
    /// </summary>
    static int Fold(int pitch, int low, int high)
    {
        while (pitch > high) pitch -= 12;
        while (pitch < low) pitch += 12;
        return pitch;
    }

    /// <summary>The note of that pitch class nearest to <paramref name="around"/>.</summary>
    static int Near(int midi, int around)
    {
        var pc = ((midi % 12) + 12) % 12;
        var best = around - ((around - pc) % 12 + 12) % 12;
        // The best so far is at or below the target. Around 60, pitch class 7 gives 55, which
        // stays; class 5 gives 53, which is 7 away, so 65 is nearer. A tie of 6 stays below.
        return around - best > 6 ? best + 12 : best;
    }

    /// <summary>
    /// Every note passes through here. Fractions of a frame are cut off, and a length is at least
    /// one frame.
    /// </summary>
    static void Add(List<Note> score, double fpb, float beat, float beats, int midi, Instrument instrument, float velocity) =>
        score.Add(new Note((int)(beat * fpb), Math.Max(1, (int)(beats * fpb)), Hz(midi), instrument, velocity));

    /// <summary>
    /// Equal temperament with note 69 at 440 Hz; twelve semitones double it, so 81 is 880 Hz.
    /// </summary>
    static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
