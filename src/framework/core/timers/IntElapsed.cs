/*
 * Adds steps to a running value and reports when it reaches the target.
 */
namespace Vorn;

/// <summary>Counts whole steps up to <see cref="Target"/>, keeping the overshoot.</summary>
public partial struct IntElapsed
{
    public float Target;
    public float Value;

    /// <summary>
    /// The count starts at 0.
    /// </summary>
    public static implicit operator IntElapsed(int value) => new() { Target = value };

    public static explicit operator int(IntElapsed timer) => (int)timer.Value;

    public void Reset() => Value = 0f;

    public bool CheckElasped(int delta)
    {
        Value += delta;
        if (Value >= Target)
        {
            // Subtracted once per call: target 5, value 4 and step 3 leave 2.
            Value -= Target;
            return true;
        }
        return false;
    }

    public bool CheckElasped() => CheckElasped(1);
}
