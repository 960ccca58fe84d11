using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>
/// A lasting impact: the entity it is applied to holds a copy, updates it every fixed step and ends it later.
/// Timers that end it and periodic work run where its entity is decided; begin-time work runs everywhere.
/// </summary>
public abstract class Effect : Impact, IEffect
{
    /// <summary>Identifies this copy on every client of the room.</summary>
    public int UniqueID;

    /// <summary>The effect asset's place in the shared-object table; shared by copies of one asset.</summary>
    [Authored]
    public int PrefabID;

    private bool _isActive;
    private Entity? _entity;
    private Entity? _invoker;
    private SceneObject? _visualEffect;
    private IEffectVisualData? _visualEffectData;

    public virtual bool IsMine => _entity != null && _entity.IsMine;

    public virtual bool IsActive => _isActive;

    public virtual Entity? Entity
    {
        get => _entity;
        set => _entity = value;
    }

    public virtual Entity? Invoker
    {
        get => _invoker;
        set => _invoker = value;
    }

    public virtual SceneObject? VisualEffect
    {
        get => _visualEffect;
        set => _visualEffect = value;
    }

    public virtual IEffectVisualData? VisualEffectData
    {
        get => _visualEffectData;
        set => _visualEffectData = value;
    }

    /// <summary>Called by the host once the copy is in its list: begins the effect and its presentation.</summary>
    public void Begin()
    {
        _isActive = true;
        OnBegin();
        EffectVisualData.OnEffectStarted(this);
    }

    /// <summary>Called by the host once the copy has left its list.</summary>
    public void End()
    {
        OnEnd();
        EffectVisualData.OnEffectStopped(this);
        _isActive = false;
    }

    public virtual void OnBegin()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void OnEnd()
    {
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteInt(UniqueID);
        writer.WriteInt(PrefabID);
        SerializationUtil.SerializeEntityLink(writer, _invoker);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        UniqueID = reader.ReadInt();
        PrefabID = reader.ReadInt();
        _invoker = SerializationUtil.DeserializeEntityLink(reader);
    }
}
