using System.Collections;

namespace Stage;

/// <summary>A component that can be switched off, and that runs routines.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Switching on runs the enable hook (and creation, if due); switching off runs the disable hook.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!HasOwner || !SceneObject.IsLive)
                return;
            if (value)
                Lifecycle.Bring(this);
            else
                Lifecycle.Disable(this);
        }
    }

    /// <summary>True while the enable hook has run and the disable hook has not: enabled on an active object.</summary>
    public bool IsActiveAndEnabled => IsEnabledLive;

    internal override bool IsSwitchedOn => _enabled;

    /// <summary>Routines of this behaviour that have not ended.</summary>
    internal int RoutineCount { get; set; }

    /// <summary>
    /// Starts a routine: its first step runs inside this call, the rest as its waits allow. It stops silently when
    /// the object is deactivated or destroyed; switching the behaviour off does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, routine);
        if (!HasOwner || !SceneObject.IsLive || !SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            EngineLog.Warning($"A routine of '{Name}' was not started: its object is not active.");
            handle.Finish();
            return handle;
        }
        RoutineRunner.Start(handle);
        return handle;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (RoutineCount > 0)
            RoutineRunner.StopAll(this);
    }
}
