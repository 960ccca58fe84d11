/*
 * Sweeps a widening wedge out along the entity's forward and hits enemies of the Invoker's owner.
 * Only the copy where IsMine holds starts the clock and runs Update, which turns elapsed time into
 * a radius, lets ProcessUnits hit whoever is newly inside, and removes the effect when Duration is
 * over. Position and forward are read afresh each step, so the wedge moves and turns with the
 * entity.
 */
using System.Collections.Generic;
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>A growing sector in front of the bearer; each enemy in it is hit at most once.</summary>
public class SectorChangingEffect : Effect, IZuqContainer
{
    [Authored]
    public float RadiusStart;

    [Authored]
    public float RadiusEnd;

    /// <summary>
    /// A share of Duration, not a time: at 0.5 the growth ends halfway through.
    /// </summary>
    [Authored]
    public float ChangeTime = 0.5f;

    /// <summary>The full opening, in degrees.</summary>
    [Authored]
    public float Angle = 75f;

    [Authored]
    public float Duration = 10f;

    [Authored]
    public Impact[]? _impacts;

    private FloatElapsed _durationElapsed;
    private readonly HashSet<Unit> _appliedEntities = [];

    public override int TypeID => 22;

    public override void OnBegin()
    {
        if (IsMine)
            _durationElapsed = new FloatElapsed(Duration);
    }

    public override void Update()
    {
        if (!IsMine || Entity is not { } entity)
            return;
        var n = _durationElapsed.Normalized;
        // With radii 2 and 12 and ChangeTime 0.5, a share of 0.1 gives t 0.2 and radius 4.
        var t = n >= ChangeTime ? 1f : n / ChangeTime;
        ProcessUnits(entity, MathUtil.Lerp(RadiusStart, RadiusEnd, t));
        if (_durationElapsed.CheckElaspedFixed())
            entity.RemoveEffect(this);
    }

    private void ProcessUnits(Entity entity, float radius)
    {
        foreach (var unit in GetTargetUnits(Invoker, Side.Enemy))
        {
            if (unit.Healths.IsDead || _appliedEntities.Contains(unit))
                continue;
            // The unit's radius extends the reach only; the angle below is taken to its position,
            // and with Angle 75 must be under 37.5 degrees from forward.
            if (!Distance.XZIsLessOrEqual(unit.Position, entity.Position, unit.Radius + radius))
                continue;
            // The angle is taken in 3D, so an enemy high above may fall outside the sector.
            if (Vector3.Angle(unit.Position - entity.Position, entity.Forward) >= Angle * 0.5f)
                continue;
            // Recorded only after all the tests are passed, so an enemy outside now can still be
            // hit when the sector grows or turns.
            _appliedEntities.Add(unit);
            unit.ApplyImpacts(_impacts, entity);
        }
    }

    public void SetContent(object content, ZuqSerializer serializer) =>
        _impacts = ImpactList.FromContent<Impact>(content, serializer);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(RadiusStart);
        writer.WriteFloat(RadiusEnd);
        writer.WriteFloat(ChangeTime);
        writer.WriteFloat(Angle);
        writer.WriteFloat(Duration);
        ImpactList.Write(writer, _impacts);
        writer.WriteFloatElapsed(_durationElapsed);
    }

    /// <summary>
    /// Must take the fields in the order Write puts them: ChangeTime comes before Duration here,
    /// but after it in RadiusChangingEffect.
    /// </summary>
    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        RadiusStart = reader.ReadFloat();
        RadiusEnd = reader.ReadFloat();
        ChangeTime = reader.ReadFloat();
        Angle = reader.ReadFloat();
        Duration = reader.ReadFloat();
        _impacts = ImpactList.Read<Impact>(reader);
        _durationElapsed = reader.ReadFloatElapsed();
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        ImpactList.Collect(linker, _impacts);
}
