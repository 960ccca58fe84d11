using System;
using Quorel;

namespace Tovik.Vardelin;

// The lasting effects an entity carries, and their replication.
public partial class Entity
{
    /// <summary>Applies each impact in array order; an absent array applies nothing.</summary>
    public void ApplyImpacts(Impact[]? impactPrefabs, Entity? invoker)
    {
        if (impactPrefabs == null)
            return;
        foreach (var impact in impactPrefabs)
            ApplyImpact(impact, invoker);
    }

    /// <summary>An act runs at once; an effect template is cloned, bound to the invoker and added.</summary>
    public void ApplyImpact(Impact impactPrefab, Entity? invoker)
    {
        if (impactPrefab is Act act)
        {
            act.ApplyOnUnit(this, invoker);
            return;
        }
        var template = (Effect)impactPrefab;
        var clone = Stage.EngineObject.Clone(template);
        clone.PrefabID = template.PrefabID;
        clone.Invoker = invoker;
        AddEffect(clone);
    }

    /// <summary>Adds an effect here, gives it its room-wide id and announces it to the other clients.</summary>
    public void AddEffect(Effect effect)
    {
        AddEffectInternal(effect);
        effect.UniqueID = EffectIds.Next();
        QuorelView?.RPC(EffectAddedCall, RpcTarget.Others, SerializationUtil.Serialize(effect));
    }

    /// <summary>Adds an effect and begins it, sending nothing.</summary>
    public void AddEffectInternal(Effect effect)
    {
        _effects.Add(effect);
        effect.Entity = this;
        effect.Begin();
    }

    public void RemoveEffect(Effect effect)
    {
        var index = _effects.IndexOf(effect);
        if (index >= 0)
            RemoveEffect(index);
    }

    /// <summary>Ends the effect at the index and announces its removal to the other clients.</summary>
    public void RemoveEffect(int index)
    {
        var effect = _effects[index];
        _effects.RemoveAt(index);
        effect.End();
        QuorelView?.RPC(EffectRemovedCall, RpcTarget.Others, effect.UniqueID);
    }

    public Effect? FindEffectByPrefab(Effect effectPrefab) => FindEffectByPrefab(effectPrefab, null);

    /// <summary>The first effect made from the template, in list order, that also passes the predicate.</summary>
    public Effect? FindEffectByPrefab(Effect effectPrefab, Func<Effect, bool>? predicate)
    {
        var index = IndexOfPrefab(effectPrefab, predicate);
        return index >= 0 ? _effects[index] : null;
    }

    public void RemoveEffectByPrefab(Effect? effectPrefab) => RemoveEffectByPrefab(effectPrefab, null);

    /// <summary>Removes the first effect made from the template that passes the predicate; one per call.</summary>
    public void RemoveEffectByPrefab(Effect? effectPrefab, Func<Effect, bool>? predicate)
    {
        if (effectPrefab == null)
            return;
        var index = IndexOfPrefab(effectPrefab, predicate);
        if (index >= 0)
            RemoveEffect(index);
    }

    /// <summary>A new array of the effects in list order.</summary>
    public Effect[] GetEffects() => _effects.ToArray();

    public T? GetEffect<T>() where T : Effect
    {
        foreach (var effect in _effects)
            if (effect is T found)
                return found;
        return null;
    }

    /// <summary>Ends every effect; the deciding client tells the others of each removal.</summary>
    public void ClearEffects()
    {
        foreach (var effect in _effects)
        {
            effect.End();
            if (effect.IsMine)
                QuorelView?.RPC(EffectRemovedCall, RpcTarget.Others, effect.UniqueID);
        }
        _effects.Clear();
    }

    /// <summary>Updates each effect; the count is read anew so that effects added in the pass run in it.</summary>
    protected void UpdateEffects()
    {
        for (var i = 0; i < _effects.Count; i++)
            _effects[i].Update();
    }

    /// <summary>Whether an effect with this room-wide id is held here.</summary>
    public bool HoldsEffect(int uniqueId) => IndexOfUniqueId(uniqueId) >= 0;

    private int IndexOfUniqueId(int uniqueId)
    {
        for (var i = 0; i < _effects.Count; i++)
            if (_effects[i].UniqueID == uniqueId)
                return i;
        return -1;
    }

    private int IndexOfPrefab(Effect effectPrefab, Func<Effect, bool>? predicate)
    {
        for (var i = 0; i < _effects.Count; i++)
        {
            var effect = _effects[i];
            if (effect.PrefabID == effectPrefab.PrefabID && (predicate == null || predicate(effect)))
                return i;
        }
        return -1;
    }
}
