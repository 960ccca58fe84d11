using System.Collections.Generic;
using Quorel;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// The brain of a mob: on the master client it switches between the idle mood and the attack mood of its mood row;
/// elsewhere it holds no mood and the mob shows what the master sends.
/// </summary>
public class MobBrain : UnitBrain
{
    /// <summary>How calm the mob is: an idle job is eligible only when this is at least the job's own.</summary>
    [Authored]
    public float CalmRate;

    private UnitMoodData? _unitMoodData;

    public UnitMoodData? UnitMoodData => _unitMoodData;

    /// <summary>The spawner that made the mob; its position is the centre of the idle area.</summary>
    public MobSpawner? Spawner { get; set; }

    protected override void OnStarted()
    {
        base.OnStarted();
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Subscribe(OnMasterChanged);
    }

    protected override void OnDestroyed() =>
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Unsubscribe(OnMasterChanged);

    /// <summary>Stores the mood row; none switches the brain off and leaves the mob idling.</summary>
    public void SetUnitMoodData(UnitMoodData? data)
    {
        _unitMoodData = data;
        if (data != null)
        {
            ToIdleMood(false);
            return;
        }
        SetMood(null);
        Unit.ApplySimpleIdle(false);
    }

    public void ToIdleMood(bool goToIdleArea)
    {
        if (!Unit.IsMine)
        {
            if (Mood != null)
                SetMood(null);
            if (Unit.SM is { } machine)
            {
                machine.IsStateEndingLocked = false;
                Unit.ApplySimpleIdle(false);
            }
            return;
        }
        if (_unitMoodData?.IdleMood is not { } template)
            return;
        var mood = (IdleMood)Vorn.Velto.VeltoUtil.Clone(template);
        if (Spawner != null)
            mood.IdleCenter = Spawner.Transform.Position;
        if (Spawner is MobSpawnerArea area)
        {
            mood.AngryRange = Maths.Min(area.Radius, mood.AngryRange);
            mood.IdleRadius = area.Radius;
        }
        mood.RunToRandomPos = goToIdleArea;
        SetMood(mood);
    }

    public override List<Unit> GetAllEnemyUnits()
    {
        var enemies = ReusedEnemies();
        if (ArenaController.Instance is { } arena)
            enemies.AddRange(arena.Players);
        return enemies;
    }

    public override List<Unit> GetAllFriendlyUnits() =>
        ArenaController.Instance is { } arena ? new List<Unit>(arena.Mobs) : [];

    private void OnMasterChanged(QuorelPlayer newMaster)
    {
        if (!EngineObject.IsAlive(Unit) || !Unit.Healths.IsAlive)
            return;
        if (Unit.SM is { } machine)
        {
            machine.IsStateEndingLocked = false;
            machine.IsNextStateLocked = false;
        }
        if (Unit.AnimatorAdapter is IMobAdapter adapter)
            adapter.ResetOnMasterChange();
        if (Unit.IsInDistanceSleep)
            return;
        if (Unit.IsMine)
        {
            ToIdleMood(false);
            return;
        }
        SetMood(null);
        Unit.ApplySimpleIdle(false);
    }
}
