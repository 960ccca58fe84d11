/*
 * Describes abilities and their levels, and the brains, moods and camera types that steer units.
 * IAbilityData gives one view over two sources: AbilityData, which has a single fixed level, and
 * PlayerAbilityData.AbilityDataLevel, which is one step of a levelled ability and borrows its name
 * from its owner. AbilityTidDescriptionLexerCallback sits between a property reader and the
 * default callback to note the named properties as they pass. PlayerBrain announces battle changes
 * through events that are raised by its own Raise methods.
 */
using System;
using System.Collections.Generic;
using Stage;
using Vorn;
using Vorn.Data.Description;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

public enum AbilitiesGroup
{
    Basic = 0,
    Auras = 1,
    Special = 2,
}

/// <summary>
/// LevelIndex counts from 0 and Level from 1; both implementations keep Level equal to LevelIndex +
/// 1.
/// </summary>
public interface IAbilityData : ISerializableData<VeltoStreamSerializer>
{
    string Name { get; }
    int LevelIndex { get; }
    int Level { get; }
    SpecialDriver? Driver { get; set; }
    float Cooldown { get; set; }
    ParameterDescription[]? ParameterDescriptions { get; set; }
}

public class AbilityData : DataBase, IAbilityData
{
    public string Name { get; set; } = "";
    public SpecialDriver? Driver { get; set; }
    public float Cooldown { get; set; }
    public ParameterDescription[]? ParameterDescriptions { get; set; }
    public int BufferIndex { get; set; }
    /// <summary>
    /// A plain ability has one level, so index 0 and level 1 are constants.
    /// </summary>
    public int LevelIndex => 0;
    public int Level => 1;
}

public class PlayerAbilityData : DataBase
{
    public string Name { get; set; } = "";
    public AbilitiesGroup Group { get; set; }
    public int RequiredPlayerLevel { get; set; }
    public string RequiredAbility { get; set; } = "";
    /// <summary>
    /// Starts as an empty array, so looping over it is fine before any levels are assigned.
    /// </summary>
    public AbilityDataLevel[] Levels { get; set; } = [];

    /// <summary>
    /// The level index comes from the constructor, not from the position in Levels, so whoever
    /// fills the array must keep the two in step.
    /// </summary>
    public class AbilityDataLevel(PlayerAbilityData? owner, int levelIndex) : DataBase, IAbilityData
    {
        public PlayerAbilityData? AbilityData { get; } = owner;
        public int LevelIndex { get; } = levelIndex;
        public SpecialDriver? Driver { get; set; }
        public float Cooldown { get; set; }
        public int Price { get; set; }
        public ParameterDescription[]? ParameterDescriptions { get; set; }
        public int BufferIndex { get; set; }
        /// <summary>
        /// Read from the owner on each access, so renaming the ability shows at once in its levels.
        /// Without an owner the name is an empty string, not null.
        /// </summary>
        public string Name => AbilityData?.Name ?? "";
        /// <summary>
        /// Turns the zero-based index into the level number: index 0 is level 1, index 4 is level
        /// 5.
        /// </summary>
        public int Level => LevelIndex + 1;
    }
}

/// <summary>
/// Wraps the default callback: construction, contents and errors pass straight through, while named
/// properties are also recorded.
/// </summary>
public class AbilityTidDescriptionLexerCallback(ZuqSerializer.DefaultLexerCallback callback) : PropertyReader.ILexerCallback
{
    /// <summary>
    /// Holds the properties in the order they were read, repeats included. It is never cleared
    /// here, so reusing an instance for a second read appends to the first result.
    /// </summary>
    public List<ParameterInfo> AllProperties { get; } = [];

    public INamedSerializable? Construct(string name, out Type? type) => callback.Construct(name, out type);

    /// <summary>
    /// Not forwarded and not recorded: indexed values reach neither the wrapped callback nor
    /// AllProperties, and the reader is told ErrorCode.None.
    /// </summary>
    public PropertyReader.ErrorCode SetIndexedProperty(INamedSerializable container, int index, object value) =>
        PropertyReader.ErrorCode.None;

    public PropertyReader.ErrorCode SetNamedProperty(INamedSerializable container, string propertyName, object value)
    {
        // Recorded before forwarding, so the entry stays in AllProperties even if the wrapped
        // callback then returns an error.
        AllProperties.Add(new ParameterInfo(container, propertyName, value));
        return callback.SetNamedProperty(container, propertyName, value);
    }

    public PropertyReader.ErrorCode SetContents(INamedSerializable? container, object content) =>
        callback.SetContents(container, content);

    public void OnError(PropertyReader.ReaderError error) => callback.OnError(error);
}

public class UnitMoodData : DataBase
{
    public string Name { get; set; } = "";
    public UnitBrain.UnitMood? IdleMood { get; set; }
    public UnitBrain.UnitMood? AttackMood { get; set; }
}

public class UnitBrain : Behaviour
{
    /// <summary>
    /// Nested under UnitBrain but a data class, not a behaviour; UnitMoodData refers to it for its
    /// idle and attack moods.
    /// </summary>
    public abstract class UnitMood : ScriptableDataBase;
}

public class ContactMood : UnitBrain.UnitMood
{
    public Unit? Target => throw new NotImplementedException();
}

public class PlayerBrain : UnitBrain
{
    public event Action? OnExitFromBattleMode;
    public event Action<Unit?>? OnChangeTargetInBattleMode;
    public PlayerInput? PlayerInput { get; set; }
    public UnitMood? Mood => throw new NotImplementedException();
    public Unit? CandidateTarget => throw new NotImplementedException();
    public Unit? EnemyTarget => throw new NotImplementedException();
    public bool IsBattleMode => throw new NotImplementedException();
    public bool IsChangeTarget => throw new NotImplementedException();
    public void SetMood(UnitMood? mood) => throw new NotImplementedException();
    public void SetBattleMode(bool value, Unit? target) => throw new NotImplementedException();
    public void SwitchTargetEnd(Unit target) => throw new NotImplementedException();
    /// <summary>
    /// C# lets only the declaring class raise an event, so outside code has to go through this
    /// method. With no subscribers it does nothing.
    /// </summary>
    public void RaiseExit() => OnExitFromBattleMode?.Invoke();
    /// <summary>
    /// Hands subscribers the unit passed as old, not the new target. The event's argument type is
    /// nullable, so handlers should be ready for null.
    /// </summary>
    public void RaiseChange(Unit old) => OnChangeTargetInBattleMode?.Invoke(old);
}

public class MobBrain : UnitBrain
{
    public MobSpawner? Spawner { get; set; }
    public void SetUnitMoodData(UnitMoodData? data) => throw new NotImplementedException();
}

public class PlayerInput : Behaviour;

public class PlayerInputDriver : Vorn.States.State, IUnitDriver;

public interface IAttackDriver : IUnitDriver
{
    Unit? Target { get; }
}

public enum CameraStates
{
    NormalBehaviour = 0,
    BattleBehaviour = 1,
}

public class CameraController : Behaviour
{
    public void SetPlayer(PlayerBrain brain) => throw new NotImplementedException();
    public void SwitchState(CameraStates state) => throw new NotImplementedException();
    public void AddTargetInCamera(Unit unit) => throw new NotImplementedException();
    public void RemoveTargetInCamera(Unit unit) => throw new NotImplementedException();
}

public class TargetMarker : Behaviour
{
    public void SetTarget(Unit unit) => throw new NotImplementedException();
}
