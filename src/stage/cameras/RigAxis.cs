namespace Stage;

/// <summary>
/// One axis of a rig that input turns: a value, the speed input drives it at, how fast that speed comes and goes,
/// and where the input comes from (a named axis read through <see cref="CameraRigs.InputAxis"/>, or
/// <see cref="InputAxisValue"/> set by code).
/// </summary>
public sealed class RigAxis
{
    private float _speed;

    public RigAxis()
    {
    }

    public RigAxis(float value, float minValue, float maxValue, bool wrap, float maxSpeed, string inputAxisName)
    {
        (MinValue, MaxValue, Wrap, MaxSpeed, InputAxisName) = (minValue, maxValue, wrap, maxSpeed, inputAxisName);
        Value = value;
    }

    [Authored]
    public float Value { get; set; }

    [Authored]
    public float MinValue { get; set; }

    [Authored]
    public float MaxValue { get; set; } = 1f;

    /// <summary>Goes round from the maximum to the minimum instead of stopping there (for a heading in degrees).</summary>
    [Authored]
    public bool Wrap { get; set; }

    /// <summary>Units per second at full input.</summary>
    [Authored]
    public float MaxSpeed { get; set; } = 1f;

    /// <summary>Seconds to reach full speed from rest, and to come to rest again; 0 is at once.</summary>
    [Authored]
    public float AccelTime { get; set; } = 0.1f;

    [Authored]
    public float DecelTime { get; set; } = 0.1f;

    [Authored]
    public bool InvertInput { get; set; }

    /// <summary>
    /// Above 0 the input is a displacement, such as a drag's movement in this frame: the value moves by input times
    /// this at once, whatever the frame rate. At 0 the input is a speed, <see cref="MaxSpeed"/> at full input.
    /// </summary>
    [Authored]
    public float InputGain { get; set; }

    /// <summary>The named input axis read every frame, or empty to take <see cref="InputAxisValue"/> as set.</summary>
    [Authored]
    public string InputAxisName { get; set; } = "";

    /// <summary>The input of this frame, -1 to 1 for a stick (a drag may give more).</summary>
    public float InputAxisValue { get; set; }

    /// <summary>Reads the input and moves the value on by its speed.</summary>
    internal void Update(float dt)
    {
        if (InputAxisName.Length > 0 && CameraRigs.InputAxis is { } read)
            InputAxisValue = read(InputAxisName);
        var input = InvertInput ? -InputAxisValue : InputAxisValue;
        if (InputGain > 0f)
        {
            _speed = 0f;
            Value += input * InputGain;
            Settle();
            return;
        }
        var target = input * MaxSpeed;
        var ramp = MathF.Abs(target) > MathF.Abs(_speed) ? AccelTime : DecelTime;
        _speed = ramp <= 0f ? target : _speed + ((target - _speed) * Maths.Clamp01(dt / ramp));
        Value += _speed * dt;
        Settle();
    }

    /// <summary>Brings the value back into its range.</summary>
    internal void Settle()
    {
        var span = MaxValue - MinValue;
        if (Wrap && span > 0f)
            Value = MinValue + Maths.Repeat(Value - MinValue, span);
        else
            Value = Math.Clamp(Value, MinValue, MaxValue);
    }
}
