using System.Collections.Generic;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>
/// The profile of one player: name, progression, currencies, kill counters, character, attribute levels and the
/// abilities in their three slots. A copy travels to the other clients of a battle.
/// </summary>
public sealed partial class PlayerInfo : DataBase, ISerializable<VeltoStreamSerializer>
{
    public const int WireTypeId = 28;

    private readonly AbilityInfo?[] _abilitySlots = new AbilityInfo?[3];

    public string? Name { get; set; }

    public int LevelIndex { get; set; }

    public int Level => LevelIndex + 1;

    /// <summary>Total experience, over all levels.</summary>
    public int Experience { get; set; }

    /// <summary>The gem balance, a mirror of the backend currency.</summary>
    public int Gems { get; set; }

    public int Points { get; set; }

    public int HuntedAnimals { get; set; }

    public int KilledEnemies { get; set; }

    public string? CharacterName { get; set; }

    /// <summary>The characters bought; kept by the account, never sent.</summary>
    public string[] UnlockedCharacters { get; set; } = [];

    public int Health { get; set; } = 1;

    public int Attack { get; set; } = 1;

    public int Defense { get; set; } = 1;

    public int Speed { get; set; } = 1;

    /// <summary>The ability of each slot, by <see cref="AbilitiesGroup"/>; an entry may be empty.</summary>
    public AbilityInfo?[] AbilitySlots => _abilitySlots;

    /// <summary>Every player ability of the catalogue with this player's state of it; never sent.</summary>
    public List<AbilityInfo> Abilities { get; set; } = [];

    public int TypeID => WireTypeId;

    public int BufferIndex { get; set; }

    public AbilityInfo? GetCurrentAbility(AbilitiesGroup group) => _abilitySlots[(int)group];

    public AbilityInfo? GetAbilityInfo(string name)
    {
        foreach (var info in Abilities)
        {
            if (info.Name == name)
                return info;
        }
        return null;
    }

    /// <summary>Puts the ability in its group's slot, deactivating the one it replaces.</summary>
    public void ChangeCurrentAbility(AbilityInfo info)
    {
        // An ability whose table row is gone has no group, so no slot to take.
        if (info.GetData() is not { } data)
            return;
        var slot = (int)data.Group;
        _abilitySlots[slot]?.Active(false);
        _abilitySlots[slot] = info;
        info.Active(true);
    }

    /// <summary>Makes a learned ability current, selected and unlocked; nothing for one never learned.</summary>
    public void SetCurrentAbility(string name)
    {
        if (GetAbilityInfo(name) is not { LevelIndex: >= 0 } info)
            return;
        ChangeCurrentAbility(info);
        info.Select();
        info.Unlock();
    }
}
