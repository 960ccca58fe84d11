using Stage;

namespace Tovik.Vardelin;

public partial class UnitBrain
{
    public abstract partial class UnitMood
    {
        /// <summary>
        /// A mob's look-out: the nearest living player within the radius makes the brain switch to a clone of the
        /// attack mood, which runs back to <paramref name="chaseCenter"/> when it strays too far.
        /// </summary>
        public void LookForEnemyAndMaybeGoToAttackMood(float angryRange, Vector3? chaseCenter)
        {
            if (Brain is not MobBrain brain || brain.UnitMoodData?.AttackMood is not { } template)
                return;
            var enemy = brain.FindClosestEnemyInRadius(angryRange, brain.GetAllEnemyUnits());
            if (enemy == null)
                return;
            var mood = (ContactMood)Vorn.Velto.VeltoUtil.Clone(template);
            mood.ChaseRadiusCenter = chaseCenter;
            mood.Initialize(enemy);
            mood.OutOfChase = _ => brain.ToIdleMood(false);
            mood.OutOfChaseRadius = _ => brain.ToIdleMood(true);
            mood.TargetIsDead = _ => brain.ToIdleMood(false);
            brain.SetMood(mood);
        }
    }
}
