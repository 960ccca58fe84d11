using System;
using System.Collections.Generic;
using Quorel;
using Vorn;

namespace Tovik.Vardelin;

// The remote calls of an entity: effects that arrive and leave. Any client may send them.
public partial class Entity
{
    public const string EffectAddedCall = "EffectAddedRPC";
    public const string EffectRemovedCall = "EffectRemovedRPC";

    protected static readonly string EntityLogPrefix = LogUtil.CreateLogPrefix("Entity");

    private static readonly QuorelCalls<Entity> s_entityCalls = new QuorelCalls<Entity>()
        .Add(EffectAddedCall, static (entity, args, _) => entity.OnEffectAdded(args))
        .Add(EffectRemovedCall, static (entity, args, _) => entity.OnEffectRemoved(args));

    public virtual bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info) =>
        s_entityCalls.TryRun(this, method, args, info);

    public virtual IEnumerable<string> CallNames => s_entityCalls.Names;

    private void OnEffectAdded(object?[] args)
    {
        if (!CallArgs.TryBytes(args, 0, out var bytes))
        {
            Drop(EffectAddedCall, "no payload");
            return;
        }
        Effect effect;
        try
        {
            effect = SerializationUtil.Deserialize<Effect>(bytes) ?? throw new FormatException("no effect");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Drop(EffectAddedCall, error.Message);
            return;
        }
        // A copy that is already here (from a state that crossed the call) is not begun a second time.
        if (HoldsEffect(effect.UniqueID))
            return;
        AddEffectInternal(effect);
    }

    private void OnEffectRemoved(object?[] args)
    {
        if (args.Length < 1 || args[0] is not int uniqueId)
        {
            Drop(EffectRemovedCall, "no id");
            return;
        }
        var index = IndexOfUniqueId(uniqueId);
        if (index < 0)
            return;
        var effect = _effects[index];
        _effects.RemoveAt(index);
        effect.End();
    }

    /// <summary>Logs a call whose payload could not be used; the call changes nothing.</summary>
    protected void Drop(string method, string reason) =>
        LogUtil.DebugLogWarningPrefix(EntityLogPrefix, $"Dropped {method} on {Name}: {reason}", this);
}
