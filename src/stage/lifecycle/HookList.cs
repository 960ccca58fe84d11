/*
 * Keeps components in an array while each component stores its own index in a slot field chosen by
 * the hook kind, so adding and removing need no search. Lifecycle adds and removes entries, and
 * Engine runs the three lists at their points in the frame. A slot of -1 means not listed, and a
 * slot and its array position must change together.
 */
namespace Stage;

/// <summary>
/// The components that take one per-frame hook, in the order they were registered. Removal leaves a hole that is
/// closed after the pass, so a hook may enable or disable others while the list runs.
/// </summary>
internal sealed class HookList(HookKinds kind)
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private bool _running;

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        // The ref points at the component's own field, so the assignment below records the new
        // index there.
        ref var slot = ref SlotOf(component);
        if (slot >= 0)
            return;
        if (_count == _items.Length)
        {
            // Compacting moves entries and would upset the index of a running pass, so a full
            // array then grows instead. Outside a pass, 64 entries with 3 holes shrink to 61 and
            // the newcomer takes slot 61.
            if (!_running && _holes > 0)
                Compact();
            else
                Array.Resize(ref _items, _items.Length * 2);
        }
        slot = _count;
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        ref var slot = ref SlotOf(component);
        if (slot < 0)
            return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Runs the hook of every component registered before the pass began.</summary>
    public void Run()
    {
        _running = true;
        // Components added by a hook land at or beyond this end and wait for the next pass.
        var end = _count;
        for (var i = 0; i < end; i++)
        {
            var component = _items[i];
            if (component is null)
                continue;
            switch (kind)
            {
                case HookKinds.Frame:
                    component.RaiseFrame();
                    break;
                case HookKinds.FixedStep:
                    component.RaiseFixedStep();
                    break;
                default:
                    component.RaiseLateFrame();
                    break;
            }
        }
        _running = false;
        if (_holes > 0)
            Compact();
    }

    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            // Without this reset, a later Add would take the component for listed and ignore it.
            if (_items[i] is { } component)
                SlotOf(component) = -1;
            _items[i] = null;
        }
        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var component = _items[read];
            if (component is null)
                continue;
            // Order is kept: from A, hole, B, the component B moves from slot 2 to slot 1.
            SlotOf(component) = write;
            _items[write++] = component;
        }
        // Drops the leftover references past the new end, which would otherwise keep components
        // reachable.
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private ref int SlotOf(Component component)
    {
        switch (kind)
        {
            case HookKinds.Frame:
                return ref component.FrameSlot;
            case HookKinds.FixedStep:
                return ref component.FixedSlot;
            default:
                return ref component.LateSlot;
        }
    }
}
