using Stage;

namespace Vorn.Serialization;

/// <summary>The program's one stream serializer: the base forms, the engine's vectors and the float timers.</summary>
public partial class VeltoStreamSerializer(TypeCreatorStream<VeltoStreamSerializer> typeCreator, int size)
    : StreamSerializer<VeltoStreamSerializer>(typeCreator, size)
{
    /// <summary>x, then y, as floats.</summary>
    public void Write(Vector2 value)
    {
        EnsureSpace(8);
        WriteFloat(value.X);
        WriteFloat(value.Y);
    }

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    /// <summary>x, y, then z, as floats.</summary>
    public void Write(Vector3 value)
    {
        EnsureSpace(12);
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    /// <summary>Value, then Target: the reverse of the timer's declaration order.</summary>
    public void WriteFloatElapsed(FloatElapsed value)
    {
        EnsureSpace(8);
        WriteFloat(value.Value);
        WriteFloat(value.Target);
    }

    public FloatElapsed ReadFloatElapsed()
    {
        var value = ReadFloat();
        return new FloatElapsed { Value = value, Target = ReadFloat() };
    }

    /// <summary>Value, then Initial.</summary>
    public void WriteRemaining(FloatRemaining value)
    {
        EnsureSpace(8);
        WriteFloat(value.Value);
        WriteFloat(value.Initial);
    }

    public FloatRemaining ReadFloatRemaining()
    {
        var value = ReadFloat();
        return new FloatRemaining { Value = value, Initial = ReadFloat() };
    }
}
