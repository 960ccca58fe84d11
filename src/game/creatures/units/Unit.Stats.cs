using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// Stats taken from the stat source.
public partial class Unit
{
    /// <summary>Takes stats, the attack's timing and the abilities from a stat source.</summary>
    public virtual void ApplyUnitData(IUnitData data)
    {
        AttackHits = data.AttackHits ?? [];
        AttackSpeedCoefs = data is PlayerUnitData ? GameData.Settings.PlayerAttackSpeedCoefs ?? [1f] : [1f];
        UpdateParameters(data);
        Radius = data.Radius;
        UpdateAbilities(data);
    }

    /// <summary>Sets every stat's initial value; modifiers that effects hold stay in force.</summary>
    public void UpdateParameters(IUnitData data)
    {
        AttackRange = data.AttackRange;
        AttackDamage.SetInitial(data.AttackDamage);
        AttackCriticalChance.SetInitial(data.CriticalChance);
        AttackSpeed.SetInitial(data.AttackSpeed);
        MaxHealth.SetInitial(data.Health);
        Healths.OnMaxHealthChanged();
        TurnSpeed = data.TurnSpeed;
        RunningSpeed.SetInitial(data.Speed);
        Defense = data.Defense;
        Healths.Regeneration.SetInitial(data.Regeneration);
        Healths.RegenerationInterval = data.RegenerationInterval;
        Healths.RegenerationDelay = data.RegenerationDelay;
    }

    /// <summary>Replaces the stat source and rebuilds the abilities from it.</summary>
    public void UpdateAbilities(IUnitData data)
    {
        var old = Data;
        Data = data;
        Abilities.Clear();
        if (data.Abilities != null)
            foreach (var abilityData in data.Abilities)
                Abilities.Add(new Ability(this, abilityData));
        NetworkService?.OnUnitDataApplied(data);
        Visual?.OnDataUpdated();
        OnUnitDataUpdated?.Invoke(this, new ChangedEventArgument<IUnitData>(old!, data));
    }

    /// <summary>The player's stats changed during a battle: apply them and let the other clients see them.</summary>
    public void UpdateAndSendAttributes(IUnitData data)
    {
        var old = Data;
        Data = data;
        UpdateParameters(data);
        NetworkService?.OnUnitDataApplied(data);
        OnUnitDataUpdated?.Invoke(this, new ChangedEventArgument<IUnitData>(old!, data));
        var player = ArenaController.PlayerArenaController?.Player;
        if (player != null && player.NetworkService is PlayerNetworkService network)
            network.SendPlayerInfo(GameContext.PlayerAccount.PlayerInfo);
    }
}
