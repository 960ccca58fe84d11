using System.Buffers;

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
    private const int Batch = 64;

    public static SoundBuffer Render(Score score, Reverb room, float peakDbfs)
    {
        var loop = score.LengthFrames;
        var ringing = score.Notes
            .Select(note => Synth.Frames(note.Start) + note.Track.Instrument.Frames((float)note.Gate))
            .DefaultIfEmpty(0).Max();
        var frames = Math.Max(loop, ringing) + Synth.Frames(room.TailSeconds);
        var mix = new Mix(frames);

        var notes = score.Notes;
        var rendered = new float[Batch][];
        for (var first = 0; first < notes.Count; first += Batch)
        {
            var count = Math.Min(Batch, notes.Count - first);
            Parallel.For(0, count, k => rendered[k] = RenderNote(notes[first + k]));
            for (var k = 0; k < count; k++)
            {
                var note = notes[first + k];
                mix.Add(rendered[k], note.Track.Instrument.Frames((float)note.Gate), Synth.Frames(note.Start),
                    note.Track);
                ArrayPool<float>.Shared.Return(rendered[k]);
            }
        }
        room.Process(mix.SendLeft, mix.SendRight, mix.Left, mix.Right);

        var samples = new float[loop * 2];
        for (var lap = 0; lap < frames; lap += loop)
        {
            var end = Math.Min(loop, frames - lap);
            for (var frame = 0; frame < end; frame++)
            {
                samples[2 * frame] += mix.Left[lap + frame];
                samples[(2 * frame) + 1] += mix.Right[lap + frame];
            }
        }
        Levels.Normalize(samples, peakDbfs);
        SoftLimiter.Apply(samples);
        return new SoundBuffer(samples, 2);
    }

    private static float[] RenderNote(ScoreNote note)
    {
        var length = note.Track.Instrument.Frames((float)note.Gate);
        var output = ArrayPool<float>.Shared.Rent(length);
        var span = output.AsSpan(0, length);
        span.Clear();
        note.Track.Instrument.Render(span, Synth.MidiToHz(note.Pitch), (float)note.Gate, note.Velocity, note.Seed);
        return output;
    }

    /// <summary>The dry stereo mix and the send to the room.</summary>
    private sealed class Mix(int frames)
    {
        public float[] Left { get; } = new float[frames];

        public float[] Right { get; } = new float[frames];

        public float[] SendLeft { get; } = new float[frames];

        public float[] SendRight { get; } = new float[frames];

        public void Add(float[] note, int length, int start, Track track)
        {
            // Equal-power panning keeps a track's loudness wherever it sits.
            var angle = (Math.Clamp(track.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
            var gainLeft = MathF.Cos(angle) * track.Gain;
            var gainRight = MathF.Sin(angle) * track.Gain;
            for (var i = 0; i < length; i++)
            {
                var l = note[i] * gainLeft;
                var r = note[i] * gainRight;
                Left[start + i] += l;
                Right[start + i] += r;
                SendLeft[start + i] += l * track.Send;
                SendRight[start + i] += r * track.Send;
            }
        }
    }
}
