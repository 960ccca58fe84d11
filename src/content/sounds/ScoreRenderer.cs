namespace Vardelin.Content.Sounds;

/// <summary>
/// Plays a score into a seamless stereo loop. Notes render in parallel batches, each into its own buffer, and are
/// mixed in the score's order, so the result is the same on every run. The tail that rings past the loop's end, of
/// notes and of the room alike, is folded back over its start; only then are levels set, sample by sample, so the
/// seam stays invisible.
/// </summary>
public static class ScoreRenderer
{
    /// <summary>Notes rendered at once: enough to keep every core busy, few enough to keep memory small.</summary>
    private static readonly int Batch = Math.Clamp(Environment.ProcessorCount, 4, 64);

    public static SoundBuffer Render(Score score, Reverb room, float peakDbfs)
    {
        var loop = score.LengthFrames;
        var ringing = score.Notes
            .Select(note => Synth.Frames(note.Start) + note.Track.Instrument.Frames((float)note.Gate))
            .DefaultIfEmpty(0).Max();
        var frames = Math.Max(loop, ringing) + Synth.Frames(room.TailSeconds);
        // The dry signal goes straight into the loop, folded as it is mixed; only the send to the room runs on past
        // the end, since the room has to ring out in order before its tail is folded too. A long piece is tens of
        // megabytes a channel, so this is the least that can be held at once.
        var samples = new float[loop * 2];
        var mix = new Mix(samples, loop, frames);

        var notes = score.Notes;
        var slots = new float[Math.Min(Batch, notes.Count)][];
        for (var first = 0; first < notes.Count; first += Batch)
        {
            var count = Math.Min(Batch, notes.Count - first);
            Parallel.For(0, count, k => RenderNote(notes[first + k], ref slots[k]));
            for (var k = 0; k < count; k++)
            {
                var note = notes[first + k];
                mix.Add(slots[k], note.Track.Instrument.Frames((float)note.Gate), Synth.Frames(note.Start),
                    note.Track);
            }
        }
        room.ProcessInPlace(mix.SendLeft, mix.SendRight);
        mix.FoldSend();
        Levels.Normalize(samples, peakDbfs);
        SoftLimiter.Apply(samples);
        return new SoundBuffer(samples, 2);
    }

    /// <summary>Renders a note into its slot, which grows as longer notes come and is used again by the next batch.</summary>
    private static void RenderNote(ScoreNote note, ref float[] slot)
    {
        var length = note.Track.Instrument.Frames((float)note.Gate);
        if (slot is null || slot.Length < length)
            slot = new float[length];
        var span = slot.AsSpan(0, length);
        span.Clear();
        note.Track.Instrument.Render(span, Synth.MidiToHz(note.Pitch), (float)note.Gate, note.Velocity, note.Seed);
    }

    /// <summary>The dry stereo loop, interleaved, and the send to the room, one channel an array.</summary>
    private sealed class Mix(float[] samples, int loop, int frames)
    {
        public float[] SendLeft { get; } = new float[frames];

        public float[] SendRight { get; } = new float[frames];

        public void Add(float[] note, int length, int start, Track track)
        {
            // Equal-power panning keeps a track's loudness wherever it sits.
            var angle = (Math.Clamp(track.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
            var gainLeft = MathF.Cos(angle) * track.Gain;
            var gainRight = MathF.Sin(angle) * track.Gain;
            var at = start % loop;
            for (var i = 0; i < length; i++)
            {
                var l = note[i] * gainLeft;
                var r = note[i] * gainRight;
                samples[2 * at] += l;
                samples[(2 * at) + 1] += r;
                if (++at == loop)
                    at = 0;
                SendLeft[start + i] += l * track.Send;
                SendRight[start + i] += r * track.Send;
            }
        }

        /// <summary>Adds the room's sound, now in the send, lap by lap over the loop.</summary>
        public void FoldSend()
        {
            for (var lap = 0; lap < frames; lap += loop)
            {
                var end = Math.Min(loop, frames - lap);
                for (var frame = 0; frame < end; frame++)
                {
                    samples[2 * frame] += SendLeft[lap + frame];
                    samples[(2 * frame) + 1] += SendRight[lap + frame];
                }
            }
        }
    }
}
