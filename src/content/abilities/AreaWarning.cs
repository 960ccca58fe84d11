using Stage;
using Tovik.Vardelin;

namespace Vardelin.Content.Abilities;

/// <summary>
/// A warning painted on the ground as an ability starts, the size and shape of what it will cover at its level:
/// a ring for an area, a sector for a sweep. It fades out as the ability lands (at an apply-on-self driver's moment
/// of application), or when the driver ends.
/// </summary>
public sealed class AreaWarning : WarningAreaVisualEffectComponent
{
    /// <summary>Where the warning lies.</summary>
    [Authored]
    internal WarningPlace _place;

    /// <summary>Radius in metres when the ability names no area of its own, as under a charge's target.</summary>
    [Authored]
    internal float _radius = 1f;

    private SpecialDriver? _driver;
    private AbilityArea _area;

    protected override IUnitDriver? Driver => _driver;

    protected override IDurationDriver? DurationDriver => _driver as IDurationDriver;

    protected override void TakeDriver(object? argument)
    {
        _driver = argument as SpecialDriver;
        if (_driver == null || Marker is not { } marker)
            return;
        _area = AbilityArea.Of(_driver);
        if (_driver is ApplyOnSelfDriver self && self.ApplyTime > 0f)
            _stopTimeCoef = self.ApplyTime;
        marker.Texture = GroundMarks.Sector(_area.Angle);
        Place(start: true);
        var radius = _area.Radius > 0f ? _area.Radius : _radius;
        FadeIn(radius * 2f);
    }

    protected override void Follow() => Place(start: false);

    private void Place(bool start)
    {
        if (_driver?.Unit is not { } unit || !EngineObject.IsAlive(unit))
            return;
        switch (_place)
        {
            case WarningPlace.Target:
                if (_driver is ITargetedDriver { Target: { } target } && EngineObject.IsAlive(target))
                    Transform.Position = target.Position;
                else if (start)
                    Transform.Position = unit.Position;
                break;
            case WarningPlace.Ahead:
                Transform.Position = unit.Position + (Flat(unit.Forward) * _area.Ahead);
                Transform.Rotation = unit.Rotation;
                break;
            case WarningPlace.Landing:
                if (start)
                    Transform.Position = unit.Position + (Flat(unit.Forward) * _area.Ahead);
                break;
            default:
                Transform.Position = unit.Position;
                Transform.Rotation = unit.Rotation;
                break;
        }
    }

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.SqrMagnitude > 1e-6f ? flat.Normalized : Vector3.Forward;
    }
}
