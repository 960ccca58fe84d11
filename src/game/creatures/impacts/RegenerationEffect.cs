using Stage;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>
/// Heals its unit by a share of the maximum every interval, on every client; a dead unit pauses it, duration
/// included. When it ends the deciding client sends the health it reached.
/// </summary>
public class RegenerationEffect : DurationEffect, IUnitEffect
{
    [Authored]
    public float Regeneration = 10f;

    [Authored]
    public float RegenerationInterval = 1f;

    private FloatElapsed _regenerationElapsed;

    public override int TypeID => 21;

    public Unit? Unit => Entity as Unit;

    public override void OnBegin()
    {
        _regenerationElapsed = new FloatElapsed(RegenerationInterval);
        ResetDuration();
    }

    public override void Update()
    {
        if (Unit is not { } unit || unit.Healths.IsDead)
            return;
        if (_regenerationElapsed.CheckElaspedFixed())
            unit.Healths.Regenerate(unit.Healths.MaxHealth * Regeneration);
        if (_durationElapsed.Target >= 0f && _durationElapsed.CheckElaspedNonResettingFixed())
            OnTimeElapsed();
    }

    public override void OnEnd()
    {
        if (IsMine && Unit is { Healths.IsAlive: true } unit)
            unit.Healths.SendHealthToOthers();
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(Regeneration);
        writer.WriteFloat(RegenerationInterval);
        writer.WriteFloatElapsed(_regenerationElapsed);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Regeneration = reader.ReadFloat();
        RegenerationInterval = reader.ReadFloat();
        _regenerationElapsed = reader.ReadFloatElapsed();
    }
}
