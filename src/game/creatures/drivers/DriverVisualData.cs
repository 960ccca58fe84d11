using Stage;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>The presentation of an ability driver: events raised when it starts and when it stops.</summary>
public class DriverVisualData : ScriptableObjectLocationAwared
{
    public const string Folder = "VisualData/Drivers/";

    [Authored] internal DriverEvent? _onStart;
    [Authored] internal DriverEvent? _onStop;

    /// <summary>The asset named for the driver ("VisualData/Drivers/" + name + "Driver"), else its class's.</summary>
    public static DriverVisualData? GetVisualData(SpecialDriver driver)
    {
        if (!string.IsNullOrEmpty(driver.Name) && Assets.Load<DriverVisualData>(Folder + driver.Name + "Driver") is
            { } named)
            return named;
        return Assets.Load<DriverVisualData>(Folder + driver.GetType().Name);
    }

    public virtual void OnDriverStarted(SpecialDriver driver) => _onStart?.Invoke(driver);

    public virtual void OnDriverStopped(SpecialDriver driver) => _onStop?.Invoke(driver);
}
