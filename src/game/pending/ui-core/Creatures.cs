/*
 * Models the part of combat that the interface shows and controls: abilities with their icon and
 * cooldown data, units with health, and the input, brain and camera objects that receive commands.
 * An AbilityDataLevel is an IAbilityData, so the same object can sit in Ability.Data and be passed
 * to PlayerBrain.CommandUseAbility. Properties store plain values, while the command methods throw
 * NotImplementedException.
 */
using System;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vorn;
using Vorn.Velto;

// Stand-ins for creatures and combat until they land; removed at integration.
namespace Tovik.Vardelin;

public enum AbilitiesGroup
{
    Basic = 0,
    Auras = 1,
    Special = 2,
}

public interface IAbilityData
{
    string Name { get; }
}

public class Ability
{
    public IAbilityData Data { get; set; } = null!;
}

public class AbilityVisualData
{
    /// <summary>
    /// Starts as an empty reference object, not null, and refers to the icon prefab instead of
    /// holding it.
    /// </summary>
    public AssetReference<SceneObject> IconPrefabUI { get; set; } = new();
}

public class PlayerAbilityData
{
    public AbilityVisualData GetAbilityVisualData() => throw new NotImplementedException();

    public class AbilityDataLevel : IAbilityData
    {
        public string Name { get; set; } = "";

        public float Cooldown { get; set; }
    }
}

public class Unit : Behaviour
{
    /// <summary>
    /// Can be raised only inside Unit, so other code in the assembly triggers it through Raise,
    /// which sends this unit and a default payload.
    /// </summary>
    public event Action<Unit, ChangedEventArgument<Ability>>? StartCooldownAbility;

    public HealthController Healths { get; set; } = null!;

    internal void Raise() => StartCooldownAbility?.Invoke(this, default);
}

public class HealthController
{
    /// <summary>
    /// Starts false, so a newly created controller counts as living.
    /// </summary>
    public bool IsDead { get; set; }
}

public class PlayerInput : Behaviour
{
    /// <summary>
    /// Null until a joystick is attached, so readers need a check. Assigning this property does not
    /// call SetJoystick.
    /// </summary>
    public Joystick? Joystick { get; set; }

    public void CommandAttack() => throw new NotImplementedException();

    public void SetJoystick(Joystick joystick) => throw new NotImplementedException();
}

public class PlayerBrain
{
    /// <summary>
    /// Returns a bool, so a caller should read the result before it shows the ability as used.
    /// </summary>
    public bool CommandUseAbility(IAbilityData ability) => throw new NotImplementedException();
}

public class CameraController
{
    public bool IsTouchFreeLookActive { get; set; }

    public void SetTouchDirection(TouchDirection direction) => throw new NotImplementedException();

    public void SetFreelookTouch(Touch touch) => throw new NotImplementedException();
}
