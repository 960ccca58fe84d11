using Stage;

namespace Tovik.Vardelin;

/// <summary>Visual data of an apply-on-self driver: an event at the moment of application.</summary>
public class ApplyOnSelfVisualData : DriverVisualData
{
    [Authored] internal DriverEvent? _onApply;

    public virtual void OnApply(SpecialDriver driver) => _onApply?.Invoke(driver);
}
