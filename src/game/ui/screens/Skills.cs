using Stage;

namespace Tovik.Vardelin;

/// <summary>The colours the abilities screen draws its items and details with.</summary>
public static class Skills
{
    /// <summary>Set once on the screen's view and copied by value into the details panel, the panels and the items.</summary>
    public struct Colors
    {
        public Color ColorNew;
        public Color ColorLock;
        public Color ColorNormal;
        public Color ColorBasic;
        public Color ColorAuras;
        public Color ColorSpecial;

        /// <summary>The type colour of an ability group; basic for any value outside the three groups.</summary>
        public readonly Color TypeColor(AbilitiesGroup group) => group switch
        {
            AbilitiesGroup.Auras => ColorAuras,
            AbilitiesGroup.Special => ColorSpecial,
            _ => ColorBasic,
        };
    }
}
