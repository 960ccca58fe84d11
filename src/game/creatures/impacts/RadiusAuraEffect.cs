/*
 * Keeps an aura's inner effects in step with who stands inside it. On the copy where IsMine holds,
 * Update compares the side's units with _appliedUnits: one that enters gets the effects, one that
 * leaves loses them. OnEnd takes them off whoever is still recorded; other copies keep no such
 * record and search the arena's mobs and players instead. That search relies on the bearer having
 * been passed as the invoker of the inner effects.
 */
using System.Collections.Generic;
using Stage;
using Tovik;
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>Units of a side inside a circle around the bearer carry the aura's inner effects while inside.</summary>
public class RadiusAuraEffect : DurationEffect, IZuqContainer
{
    [Authored]
    public Side Side = Side.Friend;

    [Authored]
    public float Radius = 10f;

    /// <summary>
    /// Effects only, not acts, since what is applied on entry must be removable on leaving.
    /// </summary>
    [Authored]
    public Effect[]? _impacts;

    private readonly HashSet<Unit> _appliedUnits = [];

    public override int TypeID => 19;

    public override void Update()
    {
        if (!IsMine)
            return;
        ProcessUnits();
        base.Update();
    }

    private void ProcessUnits()
    {
        var bearer = Entity;
        if (bearer == null)
            return;
        // Sides are relative to the bearer's owner, not to the owner of this effect's Invoker.
        foreach (var unit in GetTargetUnits(bearer, Side))
        {
            // A dead unit is passed over whole, so its place in _appliedUnits stays as it was.
            if (unit.Healths.IsDead)
                continue;
            var inside = Distance.XZIsLessOrEqual(unit.Position, bearer.Position, unit.Radius + Radius);
            // Add is true only for a unit not yet recorded, so the effects go on once per entry
            // and not every step; Remove below does the same for leaving.
            if (inside && _appliedUnits.Add(unit))
            {
                unit.ApplyImpacts(_impacts, bearer);
            }
            else if (!inside && _appliedUnits.Remove(unit))
            {
                RemoveInnerEffects(unit, null);
            }
        }
    }

    public override void OnEnd()
    {
        foreach (var unit in _appliedUnits)
            if (EngineObject.IsAlive(unit))
                RemoveInnerEffects(unit, null);
        if (!IsMine && ArenaController.Instance is { } arena)
        {
            // A copy that never ran the area finds what its bearer put on the battle's units.
            var bearer = Entity;
            bool FromBearer(Effect effect) => effect.Invoker == bearer;
            foreach (var mob in arena.Mobs)
                RemoveInnerEffects(mob, FromBearer);
            foreach (var player in arena.Players)
                RemoveInnerEffects(player, FromBearer);
        }
        _appliedUnits.Clear();
        base.OnEnd();
    }

    private void RemoveInnerEffects(Unit unit, System.Func<Effect, bool>? predicate)
    {
        if (_impacts == null)
            return;
        foreach (var inner in _impacts)
            unit.RemoveEffectByPrefab(inner, predicate);
    }

    public void SetContent(object content, ZuqSerializer serializer) =>
        _impacts = ImpactList.FromContent<Effect>(content, serializer);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteByte((byte)Side);
        writer.WriteFloat(Radius);
        ImpactList.Write(writer, _impacts);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Side = (Side)reader.ReadByte();
        Radius = reader.ReadFloat();
        _impacts = ImpactList.Read<Effect>(reader);
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        ImpactList.Collect(linker, _impacts);
}
