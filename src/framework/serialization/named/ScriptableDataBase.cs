using System;

namespace Vorn.Serialization;

/// <summary>Base of data-asset records that text can fill, member by exact name.</summary>
public abstract class ScriptableDataBase : Stage.Asset, IData, INamedSerializable, IInspectorGuiDrawable
{
    public virtual void Initialize()
    {
    }

    public virtual void WriteParameters(NamedSerializer serializer) => throw new NotImplementedException();

    public virtual void SetParameter(string name, NamedSerializer serializer) =>
        RecordMembers.SetParameter(this, name, serializer);
}
