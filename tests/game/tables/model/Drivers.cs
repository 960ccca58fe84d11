using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Game.Tests.Tables.Model;

// The drivers an ability runs, with the members their object text may set and the game's defaults.

public abstract class UnitDriverSO : DataBase
{
    public int Priority { get; set; }
}

/// <summary>The plain special driver: it plays its visuals and never ends by itself.</summary>
public class SpecialDriver : UnitDriverSO, INode
{
    public string? Name { get; set; }

    public virtual IEnumerable<object> Children => [];

    public int Rejected { get; protected set; }
}

/// <summary>A driver whose content is its list of impacts.</summary>
public abstract class ImpactDriver : SpecialDriver, IZuqContainer
{
    private Impact[]? _impacts;

    public Impact[] Impacts => _impacts ?? [];

    public override IEnumerable<object> Children => Impacts;

    public void SetContent(object content, ZuqSerializer serializer)
    {
        _impacts = Contents.Take<Impact>(content, serializer, out var rejected);
        Rejected += rejected;
    }
}

public sealed class SpecialAttackDriver : ImpactDriver
{
    public float[]? HitTimes { get; set; }
    public float Modifier { get; set; }
    public float Duration { get; set; }
    public bool CheckRange { get; set; }
}

public class ApplyOnSelfDriver : ImpactDriver
{
    public float Duration { get; set; } = 2;
    public float ApplyTime { get; set; }
}

public sealed class ApplyOnSelfTargetedDriver : ApplyOnSelfDriver
{
    public float SeekAngle { get; set; } = 35;
    public float ContactDistance { get; set; } = 10;
}

public class ForwardJumpDriver : SpecialDriver
{
    public float Height { get; set; }
    public float Distance { get; set; } = 5;
    public float Delay { get; set; }
    public float SmoothTime { get; set; } = 0.2f;
    public float Velocity { get; set; } = 20;
    public float MaxSpeed { get; set; } = 10;
    public float StartJumpAngle { get; set; }
}

/// <summary>Jumps to its target and hands over to its content, the driver it starts on landing.</summary>
public sealed class ActionJumpToTargetDriver : ForwardJumpDriver, IZuqContainer
{
    public UnitDriverSO? Action { get; private set; }

    public override IEnumerable<object> Children => Action == null ? [] : [Action];

    public void SetContent(object content, ZuqSerializer serializer)
    {
        Action = content as UnitDriverSO;
        Rejected += Action == null ? 1 : 0;
    }
}
