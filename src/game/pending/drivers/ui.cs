// Placeholders for the interface helper's types; deleted at integration.
using System;
using Stage;

namespace Tovik.Vardelin;

public class UnitInfoPanel : Behaviour
{
    public void SetData(string key, int level, bool player) => throw new NotImplementedException();

    /// <summary>
    /// Takes whole numbers, whereas HealthController exposes CurrentHealth as a float. C# has no
    /// implicit conversion from float to int, so the caller must choose how to round, for example
    /// whether 0.4 health shows as 0 or 1. UpdateProgress has the same rule.
    /// </summary>
    public void Init(int current, int max) => throw new NotImplementedException();

    public void UpdateProgress(int current) => throw new NotImplementedException();

    public void SetState(bool isEnemy) => throw new NotImplementedException();

    public void Show() => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();

    public void HideWithDelay() => throw new NotImplementedException();
}

/// <summary>
/// None is 0 and therefore the default value. Horizontal and Vertical occupy separate bits, but no
/// member names their combination, 3, so a switch over the three names would not match it.
/// </summary>
public enum TouchDirection
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
