namespace Tovik.Vardelin;

public partial class Unit
{
    /// <summary>One hit, as the battle hears of it.</summary>
    public struct DamageInfo
    {
        /// <summary>The damage before defence.</summary>
        public float AttackDamage;

        /// <summary>The damage after defence.</summary>
        public float Damage;

        public Unit Target;

        /// <summary>The damager when it is a unit, else null.</summary>
        public Unit? Damager;

        public Impact? SourceImpact;

        public IUnitDriver? SourceDriver;
    }
}
