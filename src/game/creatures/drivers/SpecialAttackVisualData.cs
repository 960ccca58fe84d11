using Stage;

namespace Tovik.Vardelin;

/// <summary>Visual data of a special strike: an event at each cycle's start and one at each hit.</summary>
public class SpecialAttackVisualData : DriverVisualData, IAttackVisualData
{
    [Authored] internal DriverEvent? _onAttackCycleStart;
    [Authored] internal DriverEvent? _onHit;

    public void OnAttackStart(IAttackDriver driver)
    {
        if (driver is SpecialDriver special)
            _onAttackCycleStart?.Invoke(special);
    }

    public void OnAttackHit(IAttackDriver driver)
    {
        if (driver is SpecialDriver special)
            _onHit?.Invoke(special);
    }

    public void OnAttackUpdate(IAttackDriver driver)
    {
    }
}
