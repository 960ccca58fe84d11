/*
 * Turns overlaps between triggers and other colliders into enter and exit calls. PhysicsWorld.Step
 * calls Run after the bodies have moved and their shapes are synced, since Collect reads the
 * stored shapes, bounds and grid. Collect fills and sorts the current pairs, Compare merges them
 * with the previous ones into events, the two arrays trade places, and Dispatch tells both sides
 * of each pair. The arrays are reused between steps and double when full.
 */
namespace Stage;

/// <summary>
/// Which colliders overlap which triggers, step by step. Each step's pairs are sorted by their ids and merged with
/// the last step's: new pairs enter, missing ones exit. A collider switched off or moved away by writing its
/// position simply drops out of the pairs, so it exits too.
/// </summary>
internal static class TriggerPairs
{
    private static readonly List<Collider> Candidates = [];
    private static Pair[] _current = new Pair[64];
    private static Pair[] _previous = new Pair[64];
    private static Event[] _events = new Event[64];
    private static int _currentCount;
    private static int _previousCount;

    public static void Run()
    {
        Collect();
        var eventCount = Compare();
        (_previous, _current) = (_current, _previous);
        // Compare has already emptied the array that now becomes current, and Collect sets its
        // count back to 0 on the next run.
        _previousCount = _currentCount;
        // Hooks run last, when the books are closed: they may switch colliders on and off.
        for (var i = 0; i < eventCount; i++)
        {
            var change = _events[i];
            _events[i] = default;
            Dispatch(change.Trigger, change.Other, change.Entered);
            Dispatch(change.Other, change.Trigger, change.Entered);
        }
    }

    public static void Reset()
    {
        // With no previous pairs left, nothing exits after a reset, and overlaps that still hold
        // enter afresh.
        Array.Clear(_current);
        Array.Clear(_previous);
        _currentCount = 0;
        _previousCount = 0;
    }

    private static void Collect()
    {
        _currentCount = 0;
        var triggers = PhysicsWorld.Triggers;
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            if (trigger.Shape.Kind == ShapeKind.HeightField)
                continue;
            PhysicsWorld.Grid.Query(trigger.WorldBounds, Candidates);
            for (var c = 0; c < Candidates.Count; c++)
            {
                var other = Candidates[c];
                // Two triggers never pair with each other, nor do colliders on one object. The
                // cheap bounds test comes before the exact shape test.
                if (other == trigger || other.IsTrigger || other.Shape.Kind == ShapeKind.HeightField
                    || other.SceneObject == trigger.SceneObject || !other.WorldBounds.Intersects(trigger.WorldBounds)
                    || !ShapeContact.Overlap(trigger.Shape, other.Shape))
                    continue;
                if (_currentCount == _current.Length)
                    Array.Resize(ref _current, _current.Length * 2);
                _current[_currentCount++] = new Pair(trigger, other);
            }
        }
        // Emptied so that the static list does not keep colliders alive between steps.
        Candidates.Clear();
        _current.AsSpan(0, _currentCount).Sort(default(PairOrder));
    }

    /// <summary>
    /// Walks both sorted lists at once. Previous keys 5, 9 and current keys 5, 7 give no event for
    /// 5, an enter for 7, then an exit for 9.
    /// </summary>
    private static int Compare()
    {
        int i = 0, j = 0, events = 0;
        while (i < _currentCount || j < _previousCount)
        {
            // A list that has run out reports the largest key, so the other list's remaining pairs
            // are the ones taken.
            var now = i < _currentCount ? _current[i].Key : long.MaxValue;
            var before = j < _previousCount ? _previous[j].Key : long.MaxValue;
            if (now == before)
            {
                i++;
                j++;
                continue;
            }
            if (events == _events.Length)
                Array.Resize(ref _events, _events.Length * 2);
            if (now < before)
            {
                _events[events++] = new Event(_current[i].Trigger, _current[i].Other, true);
                i++;
            }
            else
            {
                _events[events++] = new Event(_previous[j].Trigger, _previous[j].Other, false);
                j++;
            }
        }
        Array.Clear(_previous, 0, _previousCount);
        return events;
    }

    private static void Dispatch(Collider target, Collider other, bool entered)
    {
        // An earlier hook in the same run may have destroyed the target, so this is checked for
        // each event.
        if (target.IsDestroyed || !target.HasOwner)
            return;
        var sceneObject = target.SceneObject;
        if (sceneObject.IsDestroyed)
            return;
        var components = sceneObject.Components;
        var count = components.Count;
        // The starting count keeps a hook's additions from lengthening the loop, and the second
        // bound covers a list that shrinks during it.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsEnabledLive || (component.Hooks & HookKinds.Trigger) == 0)
                continue;
            if (entered)
                component.RaiseTriggerEntered(other);
            else
                component.RaiseTriggerExited(other);
        }
    }

    private readonly struct Pair(Collider trigger, Collider other)
    {
        public readonly Collider Trigger = trigger;
        public readonly Collider Other = other;
        /// <summary>
        /// The trigger's id fills the high half and the other's the low half, so ids 2 and 3 give 2
        /// * 2^32 + 3. PhysicsWorld.Add keeps an id once given, so a collider removed and added
        /// again between two runs still matches its old pair and raises nothing.
        /// </summary>
        public readonly long Key = ((long)trigger.Id << 32) | (uint)other.Id;
    }

    /// <summary>
    /// Holds the colliders themselves, not an index, because Compare clears the previous pairs
    /// before the events are dispatched.
    /// </summary>
    private readonly struct Event(Collider trigger, Collider other, bool entered)
    {
        public readonly Collider Trigger = trigger;
        public readonly Collider Other = other;
        public readonly bool Entered = entered;
    }

    private readonly struct PairOrder : IComparer<Pair>
    {
        public int Compare(Pair x, Pair y) => x.Key.CompareTo(y.Key);
    }
}
