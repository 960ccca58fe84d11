namespace Vorn.Serialization;

/// <summary>A record that text can fill, one named value at a time.</summary>
public interface INamedSerializable
{
    void WriteParameters(NamedSerializer serializer);

    /// <summary>Sets the member called name from the serializer's current value; the outcome is in its Error.</summary>
    void SetParameter(string name, NamedSerializer serializer);
}

/// <summary>A record filled by position; declared, not used yet.</summary>
public interface IIndexedSerializable
{
    void WriteParameters(NamedSerializer serializer);

    void SetParameter(int index, NamedSerializer serializer);
}

public interface IData
{
    void Initialize();
}

/// <summary>A marker attribute of the named value carrier.</summary>
[System.AttributeUsage(System.AttributeTargets.Class)]
public sealed class NamedSerializerAttribute : System.Attribute;

/// <summary>Marks a record that a developer inspector may draw.</summary>
public interface IInspectorGuiDrawable;
