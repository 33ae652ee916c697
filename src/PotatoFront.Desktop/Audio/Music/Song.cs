namespace PotatoFront.Desktop.Audio.Music;

/// <summary>
/// A score played on the instruments a buffer at a time, round and round. An echo gives the tuned voices room;
/// it runs on across the loop's seam, so the repeat joins without a click.
/// </summary>
public sealed class Song
{
    const float EchoSeconds = 0.36f;
    const float EchoFeedback = 0.32f;
    const float EchoMix = 0.28f;

    readonly Note[] notes;
    readonly int sampleRate;
    readonly float[] echo;
    // Each sounding note with the sample it started at, counted from the very first pass.
    readonly List<(int Note, long Start)> sounding = new();
    long played;
    long passStart;
    int echoAt;
    int next;

    /// <param name="notes">Sorted by start; a note still ringing at the seam rings on into the next pass.</param>
    public Song(Note[] notes, int loopFrames, int sampleRate)
    {
        this.notes = notes;
        this.sampleRate = sampleRate;
        LoopFrames = loopFrames;
        echo = new float[Math.Max(1, (int)(EchoSeconds * sampleRate))];
    }

    /// <summary>Samples before the song comes round again.</summary>
    public int LoopFrames { get; }

    /// <summary>Where the next sample falls within the loop.</summary>
    public int Position { get; private set; }

    public void Fill(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Step();
        }
    }

    float Step()
    {
        var at = Position;
        while (next < notes.Length && notes[next].Start <= at)
        {
            sounding.Add((next, passStart + notes[next].Start));
            next++;
        }
        var dry = 0f;
        var send = 0f;
        for (var k = sounding.Count - 1; k >= 0; k--)
        {
            var (index, start) = sounding[k];
            ref readonly var note = ref notes[index];
            var since = (int)(played - start);
            if (since >= note.Length + (int)(Voices.Release(note.Instrument) * sampleRate))
            {
                sounding.RemoveAt(k);
                continue;
            }
            var sample = Voices.Sample(note, since, sampleRate, (uint)index);
            dry += sample;
            // Only the tuned voices echo: an echoed kick or bass just blurs the beat.
            if (note.Instrument is Instrument.Pad or Instrument.Lead or Instrument.Pluck)
            {
                send += sample;
            }
        }
        var wet = echo[echoAt];
        echo[echoAt] = send * 0.6f + wet * EchoFeedback;
        echoAt = (echoAt + 1) % echo.Length;
        played++;
        if (++Position >= LoopFrames)
        {
            Position = 0;
            passStart = played;
            next = 0;
        }
        // A gentle limiter: loud chords round off instead of clipping.
        return MathF.Tanh((dry + wet * EchoMix) * 1.1f);
    }
}
