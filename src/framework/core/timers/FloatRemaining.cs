using Stage;

namespace Vorn;

/// <summary>A count-down timer from <see cref="Initial"/> to 0 that does not re-arm. A mutable struct.</summary>
public struct FloatRemaining
{
    public float Value;
    public float Initial;

    public FloatRemaining(float value)
    {
        Value = value;
        Initial = value;
    }

    public static implicit operator FloatRemaining(float value) => new(value);

    public static implicit operator FloatRemaining(int value) => new(value);

    public static implicit operator float(FloatRemaining timer) => timer.Value;

    public static explicit operator int(FloatRemaining timer) => (int)timer.Value;

    public readonly bool IsElapsed => Value <= 0f;

    /// <summary>0 at the start, 1 when elapsed.</summary>
    public readonly float Normalized => (Initial - Value) / Initial;

    /// <summary>Makes the timer read as elapsed at once.</summary>
    public void Reset() => Value = 0f;

    public bool CheckRemaining(float delta)
    {
        Value -= delta;
        return Value <= 0f;
    }

    public bool CheckRemaining() => CheckRemaining(Time.DeltaTime);

    public bool CheckRemainingFixed() => CheckRemaining(Time.FixedDeltaTime);

    public readonly bool WillChangeRemainingInt() => (int)Value != (int)(Value - Time.DeltaTime);
}
