/*
 * Runs a repeating timer beside the inherited duration. OnBegin starts it after the base begin,
 * and Update lets the base step run first, then applies the impacts whenever the interval has
 * elapsed. Write and Read carry the running timer as well as the interval's length.
 */
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>Applies its inner impacts to its own entity once every interval, first one interval after the start.</summary>
public class IntervalEffect : DurationEffect, IZuqContainer
{
    [Authored]
    public float Interval = 1f;

    private FloatElapsed _intervalElapsed;

    [Authored]
    public Impact[]? _impacts;

    public override int TypeID => 10;

    public override void OnBegin()
    {
        base.OnBegin();
        _intervalElapsed = new FloatElapsed(Interval);
    }

    public override void Update()
    {
        base.Update();
        // IsMine is tested first, so other copies neither check the timer nor apply anything; the
        // inner impacts get this effect's own invoker, not its entity.
        if (IsMine && _intervalElapsed.CheckElaspedFixed())
            Entity?.ApplyImpacts(_impacts, Invoker);
    }

    public void SetContent(object content, ZuqSerializer serializer) =>
        _impacts = ImpactList.FromContent<Impact>(content, serializer);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(Interval);
        writer.WriteFloatElapsed(_intervalElapsed);
        ImpactList.Write(writer, _impacts);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Interval = reader.ReadFloat();
        _intervalElapsed = reader.ReadFloatElapsed();
        _impacts = ImpactList.Read<Impact>(reader);
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        ImpactList.Collect(linker, _impacts);
}
