using Stage;

namespace Tovik.Vardelin;

/// <summary>Turns a unit for a driver and reports when a turn starts and when it ends.</summary>
public class RotationUnitDriverRoutine(IOrientedDriverInternal driver)
{
    public IOrientedDriverInternal Driver { get; } = driver;

    public bool IsRotating { get; private set; }

    public void DirectionToTarget(Unit unit, Vector3 direction) => unit.SetTargetRotation(direction);

    public void DirectionToTarget(Unit unit, Unit target) => unit.SetTargetRotation(target.Position - unit.Position);

    public void Update()
    {
        var rotating = !Driver.IsValidOrientation;
        if (rotating == IsRotating)
            return;
        IsRotating = rotating;
        if (rotating)
            Driver.OnRotationStart();
        else
            Driver.OnRotationEnd();
    }
}
