namespace Vardelin.Content.Sounds;

/// <summary>
/// Plays a score into a seamless stereo loop. Each track renders on its own thread into its own buffer and the tracks
/// are mixed in a fixed order, so the result is the same on every run. The tail that rings past the loop's end, of
/// notes and of the room alike, is folded back over its start; only then are levels set, sample by sample, so the
/// seam stays invisible.
/// </summary>
public static class ScoreRenderer
{
    public static SoundBuffer Render(Score score, Reverb room, float peakDbfs)
    {
        var tracks = score.Tracks.ToArray();
        var loop = score.LengthFrames;
        var ringing = score.Notes
            .Select(note => Synth.Frames(note.Start) + note.Track.Instrument.Frames((float)note.Gate))
            .DefaultIfEmpty(0).Max();
        var frames = Math.Max(loop, ringing) + Synth.Frames(room.TailSeconds);

        var rendered = new float[tracks.Length][];
        Parallel.For(0, tracks.Length, t => rendered[t] = RenderTrack(score, tracks[t], frames));

        var left = new float[frames];
        var right = new float[frames];
        var sendLeft = new float[frames];
        var sendRight = new float[frames];
        for (var t = 0; t < tracks.Length; t++)
            Mix(rendered[t], tracks[t], left, right, sendLeft, sendRight);
        room.Process(sendLeft, sendRight, left, right);

        var samples = new float[loop * 2];
        for (var i = 0; i < frames; i++)
        {
            var frame = i % loop;
            samples[2 * frame] += left[i];
            samples[(2 * frame) + 1] += right[i];
        }
        Levels.Normalize(samples, peakDbfs);
        SoftLimiter.Apply(samples);
        return new SoundBuffer(samples, 2);
    }

    private static float[] RenderTrack(Score score, Track track, int frames)
    {
        var output = new float[frames];
        foreach (var note in score.Notes)
        {
            if (note.Track != track)
                continue;
            var start = Synth.Frames(note.Start);
            var length = Math.Min(track.Instrument.Frames((float)note.Gate), frames - start);
            track.Instrument.Render(output.AsSpan(start, length), Synth.MidiToHz(note.Pitch), (float)note.Gate,
                note.Velocity, note.Seed);
        }
        return output;
    }

    private static void Mix(float[] mono, Track track, float[] left, float[] right, float[] sendLeft, float[] sendRight)
    {
        // Equal-power panning keeps a track's loudness as it moves across.
        var angle = (Math.Clamp(track.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var gainLeft = MathF.Cos(angle) * track.Gain;
        var gainRight = MathF.Sin(angle) * track.Gain;
        for (var i = 0; i < mono.Length; i++)
        {
            var l = mono[i] * gainLeft;
            var r = mono[i] * gainRight;
            left[i] += l;
            right[i] += r;
            sendLeft[i] += l * track.Send;
            sendRight[i] += r * track.Send;
        }
    }
}
