/*
 * Holds the descriptions of abilities, characters and arenas, and the network and unit types that
 * screens read beside them. GameData hands out the shared lists and settings. Fixed data is kept
 * apart from looks and progress: PlayerAbilityData describes an ability, AbilityVisualData its
 * icon and text ids, and AbilityInfo the player's progress in it, which GetData links back to the
 * description. NetworkService answers questions about rooms and regions, and ArenaController leads
 * to the current player's Unit.
 */
using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Stage.Interface;
using Vorn.Serialization.Zuq;
using Vorn.Velto;

#pragma warning disable CA1822, CS0067, CS0649, SA1402, SA1649, SA1401, SA1600, SA1403

namespace Tovik.Vardelin
{
    public enum AbilitiesGroup { Basic, Auras, Special }

    public sealed class AbilityVisualData : Asset
    {
        /// <summary>
        /// An asset reference instead of the prefab itself, so the icon has to be obtained through
        /// the reference before it can be placed.
        /// </summary>
        public AssetReference<SceneObject> IconPrefabUI = new();
        public string NameLocId = "", DescriptionLocId = "";
    }

    public sealed class PlayerAbilityData
    {
        public sealed class AbilityDataLevel
        {
            public float Cooldown;
            public ParameterDescription[] ParameterDescriptions = [];
        }

        /// <summary>
        /// RequiredAbility names another ability by string and starts empty.
        /// </summary>
        public string Name = "", RequiredAbility = "";
        public AbilitiesGroup Group;
        public AbilityDataLevel[] Levels = [];
        public int RequiredPlayerLevel, UnlockPrice;

        /// <summary>
        /// A count, so it is one more than the last valid index: with three entries MaxLevel is 3
        /// and the highest usable index is 2. With no entries it is 0 and no index is valid.
        /// </summary>
        public int MaxLevel => Levels.Length;

        /// <summary>
        /// Takes an index into the levels, not a count, so passing MaxLevel would be one past the
        /// last entry.
        /// </summary>
        public int GetRequiredPrice(int levelIndex) => throw new NotImplementedException();

        public AbilityVisualData GetAbilityVisualData() => throw new NotImplementedException();
    }

    public sealed class AbilityInfo
    {
        public string Name = "";
        /// <summary>
        /// Starts at 0, which is the first entry of Levels.
        /// </summary>
        public int LevelIndex;
        public bool IsUnlocked, IsSelected, IsNew;

        public PlayerAbilityData GetData() => throw new NotImplementedException();

        public bool IsMaxLevel() => throw new NotImplementedException();
    }

    public sealed class CharacterVisualData : Asset
    {
        public Sprite? Avatar;
        public string NameLocalizationId = "", Description = "";
        /// <summary>
        /// The first letter of this name is a Cyrillic character, so typing or searching for it
        /// with a Latin C finds nothing.
        /// </summary>
        public AssetReference<SceneObject> СharacterPrefabForMenu = new();
    }

    public sealed class CharacterData
    {
        public string Name = "";
        public int RequiredLevel, Price;
        /// <summary>
        /// Differs per player, unlike the level and price beside it, so these objects are not
        /// purely fixed data.
        /// </summary>
        public bool IsBought;

        public CharacterVisualData GetVisualData() => throw new NotImplementedException();
    }

    /// <summary>
    /// Adds nothing to Asset; it gives arena visuals a type of their own.
    /// </summary>
    public sealed class ArenaVisualData : Asset
    {
    }

    public sealed class ArenaData
    {
        public string Name = "";
        public int RequiredLevel;
    }

    public sealed class AttributePriceData
    {
        public int Price;
    }

    public sealed class MainSettings
    {
        public int RequiredLevelForPvp, RoomLevelThresholdPvP, AttributeMaxLevel;
    }

    public static class GameData
    {
        /// <summary>
        /// A List, so callers are able to add or remove entries; the neighbouring arrays have a
        /// fixed length.
        /// </summary>
        public static List<ArenaData> ArenaDatas => throw new NotImplementedException();

        public static AttributePriceData[] AttributePriceData => throw new NotImplementedException();

        public static CharacterData[] CharacterData => throw new NotImplementedException();

        public static MainSettings Settings => throw new NotImplementedException();
    }

    public sealed class NetworkService
    {
        public static NetworkService Instance => throw new NotImplementedException();

        /// <summary>
        /// Static, unlike the room queries, so it can be called with just a level and no Instance.
        /// </summary>
        public static int GetPVPGroup(int level) => throw new NotImplementedException();

        /// <summary>
        /// Has three outcomes: true, false and null. Handle null on its own, since comparing with
        /// true treats it like false.
        /// </summary>
        public bool? GetRoomMode(string room) => throw new NotImplementedException();

        public int GetRoomRequiredLevel(string room) => throw new NotImplementedException();

        public int GetFriendRegion(string name) => throw new NotImplementedException();

        /// <summary>
        /// Returns both counts from one call, so a check such as 4 of 4 compares numbers from the
        /// same answer.
        /// </summary>
        public (int Players, int MaxPlayers) GetRoomPlayersCount(string room) => throw new NotImplementedException();

        public void ChangeRegionAndConnectSkippingSembrix(int region, Action onConnect, Action onFailure) =>
            throw new NotImplementedException();

        public void DisconnectFromQuorelNetworkAndGoToStartScreen() => throw new NotImplementedException();
    }

    public sealed class HealthController
    {
        /// <summary>
        /// Both start at 0, so a ratio taken before they are set is 0 / 0, which is NaN for floats.
        /// </summary>
        public float CurrentHealth, MaxHealth;
    }

    public sealed class Unit
    {
        public HealthController Healths = new();
    }
}

namespace Tovik
{
    public sealed class ArenaController
    {
        public static ArenaController? Instance => throw new NotImplementedException();

        /// <summary>
        /// Nullable, as is Instance, so a reader has to allow for no controller and for a
        /// controller with no player.
        /// </summary>
        public Tovik.Vardelin.Unit? Player => throw new NotImplementedException();
    }
}
