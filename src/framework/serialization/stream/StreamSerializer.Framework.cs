namespace Vorn.Serialization;

// The forms of the framework's fixed-point and cell values.
public abstract partial class StreamSerializer<T>
{
    /// <summary>The raw 64-bit fixed-point value.</summary>
    public void WriteScalar(FInt value)
    {
        EnsureSpace(FInt.Size);
        WriteLong(value.RawValue);
    }

    public FInt ReadScalar() => new(ReadLong());

    /// <summary>X, then Y, as int32.</summary>
    public void Write(Integer2 value)
    {
        EnsureSpace(Integer2.Size);
        WriteInt(value.X);
        WriteInt(value.Y);
    }

    public Integer2 ReadInteger2() => new(ReadInt(), ReadInt());

    /// <summary>The raw values of X, then Y.</summary>
    public void Write(Scalar2 value)
    {
        EnsureSpace(16);
        WriteScalar(value.X);
        WriteScalar(value.Y);
    }

    public Scalar2 ReadScalar2() => new(ReadScalar(), ReadScalar());
}
