/*
 * Reads one effect argument both as a targeted driver and as a timed one, places the base class's
 * marker on the target at the start and in each Follow, and leaves fading out to the base class.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>Marks where a targeted ability will land, following its target, and fades out shortly before it does.</summary>
public class TargetedDriverWarningAreaVisualEffectComponent : WarningAreaVisualEffectComponent
{
    private ITargetedDriver? _driver;
    private IDurationDriver? _durationDriver;

    protected override IUnitDriver? Driver => _driver;

    protected override IDurationDriver? DurationDriver => _durationDriver;

    protected override void TakeDriver(object? argument)
    {
        _driver = argument as ITargetedDriver;
        // May be null for a driver without a duration; the marker then stays until the driver's
        // status is Ended or None.
        _durationDriver = argument as IDurationDriver;
        if (_driver?.Target is not { } target || !EngineObject.IsAlive(target))
            return;
        if (Marker != null)
            Marker.Transform.Position = target.Position;
        FadeIn(_spriteSizeCoef);
    }

    protected override void Follow()
    {
        if (Marker != null && _driver?.Target is { } target && EngineObject.IsAlive(target))
            Marker.Transform.Position = target.Position;
    }
}
