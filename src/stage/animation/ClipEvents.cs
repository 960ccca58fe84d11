namespace Stage;

/// <summary>Raises the events a clip passes as its time moves on, loops included.</summary>
internal static class ClipEvents
{
    /// <summary>The most loops whose events one update raises; a long stall does not replay them all.</summary>
    private const int MaximumLoops = 4;

    /// <summary>Raises the events from time from (inclusive) to time to (exclusive), in seconds of the state.</summary>
    public static void Raise(AnimationClip? clip, float from, float to, SceneObject target)
    {
        if (clip is null || clip.Events.Count == 0 || to <= from)
            return;
        var events = clip.Events;
        var length = clip.Length;
        if (!clip.Loop)
        {
            if (from >= length)
                return;
            for (var i = 0; i < events.Count; i++)
            {
                var time = MathF.Min(events[i].Time, length);
                // An event at the very end fires as the clip reaches it.
                if (time >= from && (time < to || (time >= length && to >= length)))
                    AnimationEvents.Dispatch(target, events[i]);
            }
            return;
        }
        var firstLoop = (int)MathF.Floor(from / length);
        var lastLoop = Math.Min((int)MathF.Floor(to / length), firstLoop + MaximumLoops);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var time = (loop * length) + Math.Clamp(events[i].Time, 0f, length);
                if (time >= from && time < to)
                    AnimationEvents.Dispatch(target, events[i]);
            }
        }
    }
}
