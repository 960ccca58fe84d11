using System;

namespace Vorn.Serialization;

/// <summary>Base of scene components that text can fill, member by exact name.</summary>
public abstract class NamedSerializableMonoBehaviour : Stage.Behaviour, INamedSerializable
{
    public virtual void WriteParameters(NamedSerializer serializer) => throw new NotImplementedException();

    public virtual void SetParameter(string name, NamedSerializer serializer) =>
        RecordMembers.SetParameter(this, name, serializer);
}
