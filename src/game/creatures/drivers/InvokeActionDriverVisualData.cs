using Stage;

namespace Tovik.Vardelin;

/// <summary>Visual data of a target jump: an event when its action starts.</summary>
public class InvokeActionDriverVisualData : DriverVisualData
{
    [Authored] internal DriverEvent? _onAction;

    public void OnApply(SpecialDriver driver) => _onAction?.Invoke(driver);
}
