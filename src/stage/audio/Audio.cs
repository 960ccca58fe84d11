using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// Moves every enabled source on by the clock, after animation, and lists what is heard for the desktop, after the
/// cameras have moved the listener. Neither step needs a sound device.
/// </summary>
public static class Audio
{
    private static readonly List<AudioVoice> VoiceList = [];
    private static readonly FrameHook AdvanceHook = new(() => Engine.AnimationPhase, Advance, 500);
    private static readonly FrameHook VoicesHook = new(() => Engine.CameraPhase, GatherVoices, 1000);
    private static int s_nextVoice;

    internal static LiveList<AudioSource> Sources { get; } = new();

    /// <summary>
    /// Every sound playing now, gathered once a frame after the cameras: read without copying. The desktop keeps a
    /// stream per <see cref="AudioVoice.Id"/>, starts one for a new id and ends those whose id has gone.
    /// </summary>
    public static ReadOnlySpan<AudioVoice> Voices => CollectionsMarshal.AsSpan(VoiceList);

    internal static int NextVoice() => ++s_nextVoice;

    internal static void Add(AudioSource source)
    {
        AdvanceHook.Ensure();
        VoicesHook.Ensure();
        Sources.Add(source);
    }

    internal static void Remove(AudioSource source) => Sources.Remove(source);

    private static void Advance()
    {
        if (AudioListener.Pause)
            return;
        var seconds = Time.UnscaledDeltaTime;
        var sources = Sources.Span;
        for (var i = 0; i < sources.Length; i++)
            sources[i].Advance(seconds);
    }

    private static void GatherVoices()
    {
        VoiceList.Clear();
        if (AudioListener.Pause)
            return;
        var listener = AudioListener.Current;
        var sources = Sources.Span;
        for (var i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            if (!source.IsPlaying)
                continue;
            var (gain, pan) = Placement(source, listener);
            var position = source.Transform.Position;
            if (source.IsMainPlaying && source.Clip is { } clip)
                VoiceList.Add(new AudioVoice(source.MainVoice, source, clip, source.Time, source.Pitch, source.Loop,
                    gain * source.Volume, pan, position));
            var shots = source.OneShots;
            for (var s = 0; s < shots.Count; s++)
            {
                var shot = shots[s];
                VoiceList.Add(new AudioVoice(shot.Voice, source, shot.Clip, shot.Time, source.Pitch, false,
                    gain * source.Volume * shot.Scale, pan, position));
            }
        }
    }

    /// <summary>
    /// The factor for everything but the source's own volume, and the side it is heard from (-1 left to 1 right):
    /// mute, mixer groups, the master volume, and for a spatial sound its distance and direction from the listener.
    /// </summary>
    internal static (float Gain, float Pan) Placement(AudioSource source, AudioListener? listener)
    {
        if (source.Mute)
            return (0f, 0f);
        var gain = AudioListener.Volume * (source.OutputGroup?.Gain ?? 1f);
        var blend = source.SpatialBlend;
        if (blend <= 0f || listener is null)
            return (gain, 0f);
        var offset = source.Transform.Position - listener.Transform.Position;
        var distance = offset.Magnitude;
        var fade = Attenuation(source, distance);
        var side = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Transform.Right) : 0f;
        return (gain * Maths.Lerp(1f, fade, blend), side * blend);
    }

    /// <summary>How much of a spatial sound is heard at a distance, 0 to 1.</summary>
    public static float Attenuation(AudioSource source, float distance)
    {
        ArgumentNullException.ThrowIfNull(source);
        float min = source.MinDistance, max = source.MaxDistance;
        if (distance <= min)
            return 1f;
        if (distance >= max)
            return 0f;
        return source.Rolloff == AudioRolloff.Linear ? 1f - ((distance - min) / (max - min)) : min / distance;
    }

    internal static void Reset()
    {
        AdvanceHook.Reset();
        VoicesHook.Reset();
        Sources.Clear();
        VoiceList.Clear();
        AudioListener.Reset();
    }
}
