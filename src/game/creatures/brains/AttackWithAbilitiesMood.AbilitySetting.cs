using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

public partial class AttackWithAbilitiesMood
{
    /// <summary>When a mob uses one of its abilities: how many of its triggers must hold at once.</summary>
    public class AbilitySetting : DataBase, IZuqContainer
    {
        public string Name { get; set; } = "";

        public AbilityTrigger[]? Triggers { get; set; }

        public int InvokeCount { get; set; } = 1;

        /// <summary>The unit's ability of that name, found when the mood begins.</summary>
        public Ability? Ability { get; set; }

        public void SetContent(object content, ZuqSerializer serializer) =>
            Triggers = serializer.TryGetValidArrayContents<AbilityTrigger>(content);
    }

    /// <summary>One condition of an ability setting.</summary>
    public abstract class AbilityTrigger : ScriptableDataBase
    {
        public abstract bool Check(AttackWithAbilitiesMood mood);
    }
}
