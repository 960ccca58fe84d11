using System;

namespace Vorn.Serialization;

/// <summary>Base of plain data records that text can fill, member by exact name.</summary>
public abstract class DataBase : IData, INamedSerializable, IInspectorGuiDrawable
{
    public virtual void Initialize()
    {
    }

    public virtual void WriteParameters(NamedSerializer serializer) => throw new NotImplementedException();

    public virtual void SetParameter(string name, NamedSerializer serializer) =>
        RecordMembers.SetParameter(this, name, serializer);
}
