namespace Stage;

// Where a component stands in its life, kept by the engine's lifecycle code.
public abstract partial class Component
{
    /// <summary>The creation hook has run.</summary>
    internal bool WasCreated;

    /// <summary>The enable hook has run and the disable hook has not run since.</summary>
    internal bool IsEnabledLive;

    /// <summary>The first-frame hook has run.</summary>
    internal bool WasStarted;

    /// <summary>Waiting in the start queue.</summary>
    internal bool IsStartQueued;

    internal int FrameSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;

    /// <summary>Which hooks this component's type overrides.</summary>
    internal HookKinds Hooks => HookSet.Of(GetType());
}
