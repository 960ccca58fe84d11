// Stand-ins for the creatures' types until their branches land.
using System;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// Every property can be set through the interface, so whoever holds a unit's data can change its
/// stats as well as read them.
/// </summary>
public interface IUnitData
{
    string? Name { get; set; }

    int Level { get; set; }

    float Health { get; set; }

    float AttackDamage { get; set; }

    float AttackSpeed { get; set; }

    /// <summary>
    /// An array is held by reference: if units share one, changing an entry changes it for all of
    /// them.
    /// </summary>
    float[] AttackHits { get; set; }

    float AttackRange { get; set; }

    float Defense { get; set; }

    float Regeneration { get; set; }

    float RegenerationInterval { get; set; }

    float RegenerationDelay { get; set; }

    float Radius { get; set; }

    RangeFloat TurnSpeed { get; set; }

    float Speed { get; set; }

    float CriticalChance { get; set; }

    IAbilityData[] Abilities { get; set; }
}

/// <summary>
/// A marker without members; it lets IUnitData.Abilities hold AbilityDataLevel objects without
/// naming that class.
/// </summary>
public interface IAbilityData;

public enum AbilitiesGroup
{
    Basic = 0,
    Auras = 1,
    Special = 2,
}

public class PlayerAbilityData
{
    public AbilitiesGroup Group { get; set; }

    public sealed class AbilityDataLevel : IAbilityData;
}

public class AbilityInfo : Vorn.Serialization.ISerializable<Vorn.Serialization.VeltoStreamSerializer>
{
    public string? Name { get; set; }

    public int LevelIndex { get; set; }

    /// <summary>
    /// The same for every instance, whereas BufferIndex is stored per object and can be set.
    /// </summary>
    public int TypeID => 27;

    public int BufferIndex { get; set; }

    public PlayerAbilityData GetData() => throw new NotImplementedException();

    /// <summary>
    /// May return null, unlike GetData, so check the level data before use.
    /// </summary>
    public PlayerAbilityData.AbilityDataLevel? GetLevelData() => throw new NotImplementedException();

    public void Active(bool value) => throw new NotImplementedException();

    public void Select() => throw new NotImplementedException();

    public void Unlock() => throw new NotImplementedException();

    public void Write(Vorn.Serialization.VeltoStreamSerializer writer) => throw new NotImplementedException();

    public void Read(Vorn.Serialization.VeltoStreamSerializer reader) => throw new NotImplementedException();

    /// <summary>
    /// Leaves the linker untouched; the body is empty, but the interface requires the method.
    /// </summary>
    public void CollectLinks(Vorn.Serialization.ISerializationLinker<Vorn.Serialization.VeltoStreamSerializer> linker)
    {
    }
}

public class UnitNetworkService : Behaviour;

public class PlayerNetworkService : UnitNetworkService
{
    /// <summary>
    /// Declared on the player's subclass, so code that starts from Unit.NetworkService must cast to
    /// PlayerNetworkService first, and then allow for null until the info is assigned.
    /// </summary>
    public PlayerInfo? PlayerInfo { get; set; }
}

public class Unit : Behaviour
{
    public IUnitData? Data => throw new NotImplementedException();

    public UnitNetworkService? NetworkService => throw new NotImplementedException();
}

public class CameraController : Behaviour
{
    public Camera? Camera => throw new NotImplementedException();
}
