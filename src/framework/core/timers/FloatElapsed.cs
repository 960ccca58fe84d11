using Stage;

namespace Vorn;

/// <summary>
/// A count-up timer that fires on reaching <see cref="Target"/> and keeps the overshoot, so a periodic action
/// keeps its rhythm. A mutable struct: it never advances in a readonly field or a property.
/// </summary>
public struct FloatElapsed
{
    public float Target;
    public float Value;

    public FloatElapsed(float value)
    {
        Target = value;
        Value = 0f;
    }

    public static implicit operator FloatElapsed(float value) => new(value);

    public static implicit operator FloatElapsed(int value) => new(value);

    public static implicit operator float(FloatElapsed timer) => timer.Value;

    public static explicit operator int(FloatElapsed timer) => (int)timer.Value;

    public readonly float Normalized => Value / Target;

    public void Reset() => Value = 0f;

    /// <summary>Adds the delta; on reaching the target subtracts it once and returns true.</summary>
    public bool CheckElapsed(float delta)
    {
        Value += delta;
        if (Value >= Target)
        {
            Value -= Target;
            return true;
        }
        return false;
    }

    public bool CheckElapsedNonResetting(float delta)
    {
        Value += delta;
        return Value >= Target;
    }

    public bool Step(float delta) => CheckElapsedNonResetting(delta);

    /// <summary>A countdown that re-arms itself by adding the target once it runs out.</summary>
    public bool CheckRemaining(float delta)
    {
        Value -= delta;
        if (Value <= 0f)
        {
            Value += Target;
            return true;
        }
        return false;
    }

    public bool CheckElapsed() => CheckElapsed(Time.DeltaTime);

    public bool CheckRemaining() => CheckRemaining(Time.DeltaTime);

    public bool CheckElaspedFixed() => CheckElapsed(Time.FixedDeltaTime);

    public bool CheckElaspedNonResettingFixed() => CheckElapsedNonResetting(Time.FixedDeltaTime);

    public bool StepFixed() => CheckElapsedNonResetting(Time.FixedDeltaTime);

    public readonly bool WillChangeElapsedInt() => (int)Value != (int)(Value + Time.DeltaTime);

    public readonly bool WillChangeRemainingInt() => (int)Value != (int)(Value - Time.DeltaTime);
}
