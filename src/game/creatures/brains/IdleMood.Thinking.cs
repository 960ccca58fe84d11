/*
 * Drives a resting mob by two timers, one for looking out for players and one for the next idle
 * decision. Think either ends the running job and pauses, or rolls between a walk and the jobs the
 * brain's calm rate allows. A walk locks further decisions until OnArrived releases them, while a
 * job uses the decision timer as its length.
 */
using Stage;

namespace Tovik.Vardelin;

// The idle decisions: look out for players, pause, then walk or play a job, and a pause after each job.
public partial class IdleMood
{
    private const float ArrivalPause = 0.1f;
    private const float ReachRadius = 0.5f;

    private MobBrain? MobBrain => Brain as MobBrain;

    public override void OnBegan()
    {
        _enemyCheck = EnemyCheckInterval;
        if (RunToRandomPos)
        {
            MoveToRandomPosition(true);
            return;
        }
        Think();
        _idleThinking = ThinkingDuration.Random();
    }

    public override void OnEnd()
    {
        if (_specialBeginEndStateName != null && Unit.AnimatorAdapter is MobAnimatorAdapter adapter)
            adapter.EndSpecialState();
    }

    public override void OnCreatedVisually()
    {
        // A job may have begun while there was no mob animator adapter; its name was kept, so the
        // animation can start now.
        if (_specialBeginEndStateName != null && Unit.AnimatorAdapter is MobAnimatorAdapter adapter)
            adapter.BeginSpecialState(_specialBeginEndStateName);
    }

    public override void Update()
    {
        // A mob running back to its idle area ignores players until that run ends.
        if (!RunToRandomPos && _enemyCheck.CheckElaspedFixed())
        {
            LookForEnemyAndMaybeGoToAttackMood(AngryRange, IdleCenter);
            if (Brain.Mood != this)
            {
                _lockThinking = false;
                return;
            }
        }
        if (!_lockThinking && _idleThinking.CheckElaspedFixed())
            Think();
    }

    private void Think()
    {
        // A job is still playing, so this call only ends it and starts a pause; the next call
        // makes a new choice.
        if (_specialBeginEndStateName != null)
        {
            if (Unit.AnimatorAdapter is MobAnimatorAdapter adapter)
                adapter.EndSpecialState();
            _specialBeginEndStateName = null;
            _idleThinking = ThinkingDuration.Random();
            return;
        }
        var calmRate = MobBrain?.CalmRate ?? 0;
        // The roller is static and shared between idle moods, so it has to be emptied and refilled
        // for each roll.
        _chanceRoller.Reset();
        _chanceRoller.Add(MoveChance);
        var jobs = IdleJobs;
        var eligible = 0;
        foreach (var job in jobs)
        {
            if (job.CalmRate <= calmRate)
            {
                _chanceRoller.Add(job.Chance);
                eligible++;
            }
        }
        _chanceRoller.Prepare();
        var pick = _chanceRoller.RollVelto();
        if (pick <= 0 || eligible == 0)
        {
            MoveToRandomPosition(false);
            return;
        }
        // Slot 0 is the walk and eligible jobs follow from 1, so this pass must skip the same jobs
        // as the one above. With the default jobs and calm rate 0, Rest is left out, the weights
        // are 2, 2, 2, 1, and pick 2 means Howl.
        var index = 0;
        foreach (var job in jobs)
        {
            if (job.CalmRate > calmRate)
                continue;
            if (++index == pick)
            {
                BeginSpecialState(job.Name, job.Duration.Random());
                return;
            }
        }
    }

    private void MoveToRandomPosition(bool running)
    {
        if (MobSpawnerArea.GetPositionInRadius(IdleCenter, IdleRadius) is not { } point)
            return;
        _lockThinking = true;
        var unit = Unit;
        var driver = new MovementToPositionDriver
        {
            TargetPosition = point,
            ReachRadius = ReachRadius,
            MaxForwardSpeed = running ? unit.RunningSpeed.Value : unit.maxWalkingSpeed,
        };
        // Failing to arrive counts as arriving, or the thinking lock would stay on after a blocked
        // walk.
        driver.Reached = driver.CanNotReach = _ =>
        {
            if (IsActive)
                OnArrived();
        };
        // Tied to the driver's end and not to arrival, so an interrupted run also lets the
        // look-out for players resume.
        if (RunToRandomPos)
            driver.Ended += _ => RunToRandomPos = false;
        unit.ApplyDriver(driver, false);
    }

    private void OnArrived()
    {
        _idleThinking = ArrivalPause;
        _lockThinking = false;
        Unit.ApplySimpleIdle(false);
    }

    private void BeginSpecialState(string name, float duration)
    {
        if (!Unit.IsControlledByDriverOfType<IdleDriver>())
            Unit.ApplySimpleIdle(false);
        _specialBeginEndStateName = name;
        if (Unit.AnimatorAdapter is MobAnimatorAdapter adapter)
            adapter.BeginSpecialState(name);
        // The decision timer now measures the job, and the Think call it triggers will end it.
        _idleThinking = duration;
    }
}
