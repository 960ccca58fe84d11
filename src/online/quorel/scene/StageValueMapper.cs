/*
 * Converts both ways between stage values and PackedFloats, whose tag, set when packing, tells
 * Unpack which type to rebuild.
 */
using Stage;
using Vardelin.Protocol;

namespace Quorel;

/// <summary>Carries the engine's vectors and rotations on the wire as packed floats.</summary>
public sealed class StageValueMapper : IValueMapper
{
    public static readonly StageValueMapper Instance = new();

    public bool TryPack(object value, out PackedFloats packed)
    {
        switch (value)
        {
            case Vector2 v:
                packed = new PackedFloats(ValueTag.Vector2, v.X, v.Y);
                return true;
            case Vector3 v:
                packed = Pack(v);
                return true;
            case Quaternion q:
                packed = Pack(q);
                return true;
            // A null or a value of another type lands here; packed is then only a default, so the
            // result must be checked first.
            default:
                packed = default;
                return false;
        }
    }

    /// <summary>
    /// Any tag but the two vector ones is rebuilt as a rotation.
    /// </summary>
    public object Unpack(PackedFloats packed) => packed.Tag switch
    {
        ValueTag.Vector2 => new Vector2(packed.X, packed.Y),
        ValueTag.Vector3 => ToVector3(packed),
        _ => ToQuaternion(packed),
    };

    public static PackedFloats Pack(Vector3 v) => new(ValueTag.Vector3, v.X, v.Y, v.Z);

    public static PackedFloats Pack(Quaternion q) => new(ValueTag.Quaternion, q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Neither this nor ToQuaternion looks at the tag, so the caller must already know which kind
    /// was packed.
    /// </summary>
    public static Vector3 ToVector3(PackedFloats packed) => new(packed.X, packed.Y, packed.Z);

    public static Quaternion ToQuaternion(PackedFloats packed) => new(packed.X, packed.Y, packed.Z, packed.W);
}
