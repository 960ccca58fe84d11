namespace Tovik.Vardelin;

/// <summary>A warning ring sized to a stomp's area, where the stomp was emitted.</summary>
public class GolemStompWarningAreaVisualEffectComponent : WarningAreaVisualEffectComponent
{
    private ApplyOnSelfDriver? _driver;

    protected override IUnitDriver? Driver => _driver;

    protected override IDurationDriver? DurationDriver => _driver;

    protected override void TakeDriver(object? argument)
    {
        _driver = argument as ApplyOnSelfDriver;
        if (_driver?.Impacts is [RadiusChangingEffect area, ..])
            FadeIn(area.RadiusEnd * _spriteSizeCoef);
    }
}
