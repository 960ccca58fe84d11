namespace Vardelin.Content.Sounds;

/// <summary>
/// A stereo room: parallel damped combs feeding a chain of all-passes on each side. The right side's delays are a
/// little longer than the left's, which widens the room without moving its centre.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassDelays = [556, 441, 341, 225];
    private const int Spread = 23;

    private readonly CombFilter[] _combsLeft = [.. CombDelays.Select(delay => new CombFilter(delay))];
    private readonly CombFilter[] _combsRight = [.. CombDelays.Select(delay => new CombFilter(delay + Spread))];
    private readonly AllPassFilter[] _passesLeft = [.. AllPassDelays.Select(delay => new AllPassFilter(delay))];
    private readonly AllPassFilter[] _passesRight =
        [.. AllPassDelays.Select(delay => new AllPassFilter(delay + Spread))];
    private readonly float _feedback;
    private readonly float _damping;

    /// <summary>
    /// Size from 0 (a small room) to 1 (a hall); damping from 0 (bright stone) to 1 (soft wood and cloth).
    /// </summary>
    public Reverb(float size, float damping)
    {
        _feedback = 0.7f + (0.28f * Math.Clamp(size, 0f, 1f));
        _damping = 0.4f * Math.Clamp(damping, 0f, 1f);
    }

    /// <summary>Seconds for the tail to fall by 90 dB, long enough to fold a loop's end into its start.</summary>
    public float TailSeconds
    {
        get
        {
            var longest = (CombDelays[^1] + Spread) / (float)Synth.SampleRate;
            return longest * (-90f / Synth.GainToDb(_feedback));
        }
    }

    /// <summary>Reverberates a stereo send and adds the wet signal into the output. The sides share nothing, so
    /// they run at once, each straight into its own output.</summary>
    public void Process(float[] sendLeft, float[] sendRight, float[] left, float[] right) =>
        Process(sendLeft, sendRight, left, right, replace: false);

    /// <summary>Reverberates a stereo send and puts the wet signal in its place, for sends too long to copy.</summary>
    public void ProcessInPlace(float[] left, float[] right) => Process(left, right, left, right, replace: true);

    private void Process(float[] sendLeft, float[] sendRight, float[] left, float[] right, bool replace)
    {
        if (left.Length < 4096)
        {
            Process(_combsLeft, _passesLeft, sendLeft, left, replace);
            Process(_combsRight, _passesRight, sendRight, right, replace);
            return;
        }
        Parallel.Invoke(
            () => Process(_combsLeft, _passesLeft, sendLeft, left, replace),
            () => Process(_combsRight, _passesRight, sendRight, right, replace));
    }

    private void Process(CombFilter[] combs, AllPassFilter[] passes, ReadOnlySpan<float> send, Span<float> output,
        bool replace)
    {
        // A fixed input gain keeps the combs' sum near the input's level.
        const float InputGain = 0.015f;
        for (var i = 0; i < output.Length; i++)
        {
            // Each sample of the send is read before its place in the output is written, so the two may be one.
            var input = send[i] * InputGain;
            var wet = 0f;
            foreach (var comb in combs)
                wet += comb.Process(input, _feedback, _damping);
            foreach (var pass in passes)
                wet = pass.Process(wet);
            output[i] = replace ? wet : output[i] + wet;
        }
    }
}
