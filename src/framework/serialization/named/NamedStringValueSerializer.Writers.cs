/*
 * Fills in the write half of the NamedSerializer contract with empty bodies, so that text readers
 * derived from this class need not implement it. A write returns normally and leaves the current
 * value and Error as they were, so a caller cannot learn from Error that nothing was written.
 */
using System;

namespace Vorn.Serialization;

// Text is only read: every writer is empty.
public abstract partial class NamedStringValueSerializer
{
    /// <summary>
    /// The property name is ignored along with the value, so even null arguments pass without an
    /// exception.
    /// </summary>
    public override void WriteObject<T>(T value, string property)
    {
    }

    public override void WriteArray<T>(T value, string property)
    {
    }

    public override void WriteEnum<T>(T value, string property)
    {
    }

    public override void Write(string? value, string property)
    {
    }

    public override void Write(bool value, string property)
    {
    }

    public override void Write(byte value, string property)
    {
    }

    public override void Write(ushort value, string property)
    {
    }

    public override void Write(int value, string property)
    {
    }

    public override void Write(float value, string property)
    {
    }

    public override void Write(uint value, string property)
    {
    }

    public override void Write(long value, string property)
    {
    }

    public override void Write(FInt value, string property)
    {
    }

    public override void Write(Integer2 value, string property)
    {
    }

    public override void Write(Scalar2 value, string property)
    {
    }

    public override void Write(RangedProperty value, string property)
    {
    }

    public override void Write(ModifiablePropertyScalar value, string property)
    {
    }

    public override void Write(ScalarChecker value, string property)
    {
    }

    public override void Write(RangeFloat value, string property)
    {
    }

    public override void Write(RangeInt value, string property)
    {
    }

    /// <summary>
    /// A further abstract Write overload in NamedSerializer needs an empty override here too, or
    /// concrete subclasses stop compiling.
    /// </summary>
    public override void Write(Guid value, string property)
    {
    }
}
