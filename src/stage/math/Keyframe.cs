/*
 * Plain mutable value that Curve stores, sorts by Time and reads in pairs when it evaluates a
 * segment.
 */
namespace Stage;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes arriving and leaving.</summary>
public struct Keyframe : IEquatable<Keyframe>
{
    public float Time;
    public float Value;
    /// <summary>
    /// Slopes are value per unit of time, since Curve scales them by the gap between keys; an
    /// infinite one facing a segment makes it hold the earlier key's value.
    /// </summary>
    public float InTangent;
    public float OutTangent;

    public Keyframe(float time, float value)
    {
        Time = time;
        Value = value;
        InTangent = 0f;
        OutTangent = 0f;
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    /// <summary>
    /// Compares exactly, with no tolerance; float.Equals, unlike the == operator on floats, treats
    /// NaN as equal to NaN.
    /// </summary>
    public readonly bool Equals(Keyframe other) => Time.Equals(other.Time) && Value.Equals(other.Value) &&
        InTangent.Equals(other.InTangent) && OutTangent.Equals(other.OutTangent);

    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(Time, Value, InTangent, OutTangent);
    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);
    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);
}
