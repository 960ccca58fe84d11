using System;
using Qap;
using Stage;

namespace Vorn.Velto.Effects;

/// <summary>Starts an instance of an effect at a point, with a context that becomes its argument.</summary>
public interface IEffectEmitter
{
    void Emit(Vector3 position, Quaternion? rotation, object? context, Action<ITask>? effectTaskCallback);
}

/// <summary>An effect that can be asked to wind down in its own way.</summary>
public interface IVisualEffect
{
    /// <summary>Still producing: not yet soft-stopped.</summary>
    bool IsActive { get; }

    /// <summary>The soft stop.</summary>
    void Stop();
}
