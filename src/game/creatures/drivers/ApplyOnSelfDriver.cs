using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>Holds the unit for a time and applies its impacts to it once, at a chosen fraction of that time.</summary>
public class ApplyOnSelfDriver : SpecialDriver, IZuqContainer, IDurationDriver
{
    private FloatElapsed _timer;
    private bool _applied;

    /// <summary>Seconds the driver holds the unit.</summary>
    [Authored]
    public float Duration { get; set; } = 2;

    /// <summary>Fraction of <see cref="Duration"/> at which the impacts are applied.</summary>
    [Authored]
    public float ApplyTime { get; set; }

    [Authored]
    public Impact[]? Impacts { get; set; }

    public FloatElapsed Elapsed => _timer;

    protected bool IsApplied => _applied;

    public override int TypeID => 34;

    public void SetContent(object content, ZuqSerializer serializer) =>
        Impacts = serializer.TryGetValidArrayContents<Impact>(content);

    /// <summary>The moment of application: the visual on this client, the impacts on the deciding one.</summary>
    public void ApplyImpacts()
    {
        _applied = true;
        if (VisualData is ApplyOnSelfVisualData visual)
            visual.OnApply(this);
        if (IsMine && Impacts != null)
            Unit.ApplyImpacts(Impacts, Unit);
    }

    protected void RestartTimer() => _timer = Duration;

    /// <summary>Advances the timer one fixed step; true once <see cref="Duration"/> is reached.</summary>
    protected bool StepTimer() => _timer.CheckElaspedNonResettingFixed();

    protected bool IsApplyTimeReached => _timer.Target <= 0 || _timer.Normalized >= ApplyTime;

    protected override void OnBegin(IState? previous)
    {
        _timer = Duration;
        Unit.ResetForwardSpeedAndRotation();
        base.OnBegin(previous);
    }

    public override void Update()
    {
        if (StepTimer())
        {
            if (!IsMine)
                return;
            if (!_applied)
                ApplyImpacts();
            if (StateUtil.ActiveAndNotEnding(this))
                End(false);
            return;
        }
        if (IsMine && !_applied && IsApplyTimeReached)
            ApplyImpacts();
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(Duration);
        writer.WriteFloat(ApplyTime);
        DriverStreams.WriteImpacts(writer, Impacts);
        writer.WriteFloatElapsed(_timer);
        writer.WriteBool(_applied);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Duration = reader.ReadFloat();
        ApplyTime = reader.ReadFloat();
        Impacts = DriverStreams.ReadImpacts(reader);
        _timer = reader.ReadFloatElapsed();
        _applied = reader.ReadBool();
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
        base.CollectLinks(linker);
        DriverStreams.LinkImpacts(linker, Impacts);
    }
}
