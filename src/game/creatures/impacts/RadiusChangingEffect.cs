/*
 * Sweeps a widening circle around its entity until Duration is over. Each Update, on the copy
 * where IsMine holds, works out the radius with RadiusAt, passes it to ProcessUnits, then removes
 * the effect once the time is up. _appliedEntities separates a unit's first contact, which gets
 * the whole impact list, from later steps, where KeepLastingAlive renews only the effects in it.
 * Enemies are those of the Invoker's owner, while the entity is the invoker of what is applied.
 */
using System.Collections.Generic;
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>
/// A circle that grows over time: enemies caught in it get the inner impacts once, and the lasting ones are kept
/// alive while they stay inside.
/// </summary>
public class RadiusChangingEffect : Effect, IZuqContainer
{
    [Authored]
    public float RadiusStart;

    [Authored]
    public float RadiusEnd;

    [Authored]
    public float Duration = 10f;

    /// <summary>The share of the duration over which the radius grows.</summary>
    [Authored]
    public float ChangeTime = 0.5f;

    [Authored]
    public Impact[]? _impacts;

    private FloatElapsed _durationElapsed;
    private readonly HashSet<Unit> _appliedEntities = [];

    public override int TypeID => 20;

    /// <summary>The radius at a share of the duration.</summary>
    public float RadiusAt(float normalized)
    {
        // With a start of 0, an end of 10 and ChangeTime 0.5, a share of 0.25 gives t 0.5 and
        // radius 5; from 0.5 on the radius stays 10. A ChangeTime of 0 takes the first branch, so
        // nothing is divided by zero.
        var t = normalized >= ChangeTime ? 1f : normalized / ChangeTime;
        return RadiusStart + (RadiusEnd - RadiusStart) * t;
    }

    public override void OnBegin() => _durationElapsed = new FloatElapsed(Duration);

    public override void Update()
    {
        if (!IsMine || Entity is not { } entity)
            return;
        ProcessUnits(entity, RadiusAt(_durationElapsed.Normalized));
        // Checked after the units, so the step that ends the effect still catches them.
        if (_durationElapsed.CheckElaspedFixed())
            entity.RemoveEffect(this);
    }

    private void ProcessUnits(Entity entity, float radius)
    {
        foreach (var unit in GetTargetUnits(Invoker, Side.Enemy))
        {
            if (unit.Healths.IsDead || !Distance.XZIsLessOrEqual(unit.Position, entity.Position, unit.Radius + radius))
                continue;
            // A unit that leaves stays recorded, so on coming back it gets only the renewal and
            // not the acts again.
            if (_appliedEntities.Add(unit))
            {
                unit.ApplyImpacts(_impacts, entity);
                continue;
            }
            KeepLastingAlive(unit, entity);
        }
    }

    private void KeepLastingAlive(Unit unit, Entity entity)
    {
        if (_impacts == null)
            return;
        foreach (var impact in _impacts)
        {
            if (impact is not Effect inner)
                continue;
            var found = unit.FindEffectByPrefab(inner);
            // An effect that has ended while its unit is still inside is put back; one whose
            // Duration is not positive is left as it is.
            if (found == null)
                unit.ApplyImpact(inner, entity);
            else if (inner is IDurationEffect && found is IDurationEffect lasting && lasting.Duration > 0f)
                lasting.ResetDuration();
        }
    }

    public void SetContent(object content, ZuqSerializer serializer) =>
        _impacts = ImpactList.FromContent<Impact>(content, serializer);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(RadiusStart);
        writer.WriteFloat(RadiusEnd);
        writer.WriteFloat(Duration);
        writer.WriteFloat(ChangeTime);
        ImpactList.Write(writer, _impacts);
        writer.WriteFloatElapsed(_durationElapsed);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        RadiusStart = reader.ReadFloat();
        RadiusEnd = reader.ReadFloat();
        Duration = reader.ReadFloat();
        ChangeTime = reader.ReadFloat();
        _impacts = ImpactList.Read<Impact>(reader);
        _durationElapsed = reader.ReadFloatElapsed();
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        ImpactList.Collect(linker, _impacts);
}
