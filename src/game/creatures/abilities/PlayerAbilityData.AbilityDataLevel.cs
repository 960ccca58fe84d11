using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

public partial class PlayerAbilityData
{
    /// <summary>One level of a player ability; its name is the owner's.</summary>
    public class AbilityDataLevel(PlayerAbilityData? owner, int levelIndex) : DataBase, IAbilityData
    {
        public AbilityDataLevel()
            : this(null, 0)
        {
        }

        public PlayerAbilityData? AbilityData { get; } = owner;

        public int LevelIndex { get; } = levelIndex;

        public string Name => AbilityData?.Name ?? "";

        public int Level => LevelIndex + 1;

        public SpecialDriver Driver { get; set; } = null!;

        public float Cooldown { get; set; }

        /// <summary>Gems paid to reach this level; level 0's price unlocks the ability.</summary>
        public int Price { get; set; }

        public ParameterDescription[]? ParameterDescriptions { get; set; }

        public int BufferIndex { get; set; }
    }
}
