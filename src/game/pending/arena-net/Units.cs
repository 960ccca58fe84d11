/*
 * Declares units, their visuals, their health events and byte-array serialization helpers as types
 * to compile against. Members of Unit, UnitVisual and SerializationUtil throw
 * NotImplementedException when used, whereas the health events accept handlers and are raised from
 * RaiseForPlaceholder.
 */
using System;
using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public interface IUnitData
{
}

public class Entity : Behaviour
{
}

public class Unit : Entity
{
    public UnitVisual? Visual => throw new NotImplementedException();

    public virtual void ApplyUnitData(IUnitData data) => throw new NotImplementedException();
}

public class UnitVisual : Behaviour
{
    public void UpdateInfoPanel() => throw new NotImplementedException();

    public void OnHealthsUpdated(float? forcedHealth, bool maxHealthChanged) =>
        throw new NotImplementedException();
}

public class HealthController : Behaviour
{
    public event Action<HealthController, Unit?, bool>? Dead;

    public event Action<HealthController>? Revived;

    /// <summary>
    /// Raising both events here keeps the compiler from reporting them as never used. Dead goes out
    /// first with a null Unit, so its handlers must cope with null.
    /// </summary>
    internal void RaiseForPlaceholder()
    {
        Dead?.Invoke(this, null, false);
        Revived?.Invoke(this);
    }
}

public static class SerializationUtil
{
    public static byte[] Serialize(ISerializable<VeltoStreamSerializer> obj) =>
        throw new NotImplementedException();

    public static T Deserialize<T>(byte[] bytes) where T : class => throw new NotImplementedException();
}
