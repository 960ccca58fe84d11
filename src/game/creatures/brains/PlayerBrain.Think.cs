/*
 * Runs the owner's decisions in a set order: targets are checked first, then a touch may pick one,
 * then the attack command or the stick acts, and the mood updates last. The steps share the
 * selected target, the battle mode flag and the target change flag. Input flags are cleared as
 * they are read, so one press acts once.
 */
using Stage;

namespace Tovik.Vardelin;

// One fixed step of the player's decisions: battle-mode checks, touches, the attack button and the stick.
public partial class PlayerBrain
{
    public override void Think()
    {
        if (!Unit.IsMine)
            return;
        CheckTargets();
        if (PlayerInput is { } input)
        {
            HandleTouch(input);
            // The block set by the attack command has done its work once an attack driver controls
            // the unit, so the held stick may be read again.
            if (input.IsMoveInputBlocked && Unit.IsControlledByDriverOfType<AttackDriver>())
                input.IsMoveInputBlocked = false;
            if (input.m_Attack)
            {
                // The command stays raised for 0.03 s, which can span several fixed steps;
                // clearing it here keeps it to one attack.
                input.m_Attack = false;
                FindEnemyOrMakeAttackMove();
            }
            else if (!Unit.IsControlledByDriverOfType<PlayerInputDriver>() &&
                     !Unit.HasSheduledDriverOfType<PlayerInputDriver>() &&
                     !Unit.IsControlledByDriverOfType<SpecialDriver>() &&
                     (input.MoveInput != Vector2.Zero || input.m_Jump))
            {
                // Steering cancels the approach to an enemy. During a target change this also ends
                // battle mode, because OnMoodChanged sees the contact mood dropped.
                if (Mood is ContactMood)
                    SetMood(null);
                Unit.ApplyDriver(new PlayerInputDriver(), false);
            }
        }
        Mood?.Update();
    }

    private void CheckTargets()
    {
        if (!_battleMode)
        {
            if (_selectedEnemyTarget != null &&
                (!EngineObject.IsAlive(_selectedEnemyTarget) || _selectedEnemyTarget.Healths.IsDead ||
                 !InVisibilitySector(_selectedEnemyTarget)))
                _selectedEnemyTarget = null;
            UpdateTargetingCandidate();
            return;
        }
        // A target change suspends the exit checks until SetBattleMode, SwitchTargetEnd or a
        // broken contact mood clears the flag.
        if (_changeTarget)
            return;
        var target = _selectedEnemyTarget;
        if (EngineObject.IsAlive(target) &&
            Vector3.Distance(Unit.Position, target!.Position) >= target.MaxRadiusBattleMode)
            ReasonsForExitingBattleMode = ReasonsForExitingBattleMode.MaxRadius;
        // Tested after the distance, so a target both dead and too far away reports EnemyIsDead.
        if (!EngineObject.IsAlive(target) || target!.Healths.IsDead)
        {
            ReasonsForExitingBattleMode = ReasonsForExitingBattleMode.EnemyIsDead;
            // Raised before the target is cleared, since handlers still read it. The battle flag
            // stays set here; only SetBattleMode lowers it.
            OnExitFromBattleMode?.Invoke();
            _selectedEnemyTarget = null;
        }
        else if (ReasonsForExitingBattleMode != ReasonsForExitingBattleMode.None)
        {
            OnExitFromBattleMode?.Invoke();
            _selectedEnemyTarget = null;
        }
    }

    private void HandleTouch(PlayerInput input)
    {
        if (!input.m_Touch)
            return;
        input.m_Touch = false;
        if (Camera.Main is not { } camera)
            return;
        var ray = camera.ViewportPointToRay(input.ViewportTouchPosition);
        if (!Physics.Raycast(ray, out var hit) || hit.Collider == null)
            return;
        var touched = hit.Collider.GetComponentInParent<UnitVisual>()?.Unit;
        // The distance limit runs along the ray from the camera, not from the player's unit.
        if (!EngineObject.IsAlive(touched) || touched == Unit || !touched!.IsInAttackArea ||
            !touched.Healths.IsAlive || hit.Distance >= _touchTargetSeekDistance ||
            !GetAllEnemyUnits().Contains(touched))
            return;
        if (!_battleMode)
        {
            _selectedEnemyTarget = touched;
            return;
        }
        _changeTarget = true;
        var previous = _selectedEnemyTarget;
        // Set before the new mood starts, so that ending a contact mood on the previous target is
        // not taken for a broken target change.
        _selectedEnemyTarget = touched;
        OnChangeTargetInBattleMode?.Invoke(previous);
        GoToContactMood(touched, null, 0);
    }

    /// <summary>Whether a target lies ahead of the camera, as seen on the ground plane.</summary>
    public bool InVisibilitySector(Unit target)
    {
        if (Camera.Main is not { } camera)
            return true;
        var d = target.Position - camera.Transform.Position;
        d = new Vector3(d.X, 0, d.Z).Normalized;
        // Measured against this object's own forward; when that is level, 0.2 accepts targets up
        // to about 78 degrees to either side.
        return Vector3.Dot(Transform.Forward, d) > k_MinEnemyDotCoeff;
    }

    private void UpdateTargetingCandidate()
    {
        if (Mood is ContactMood)
            return;
        var target = GetTarget();
        if (target == _candidateTarget)
            return;
        _candidateTarget = target;
        var informer = ArenaController.PlayerArenaController?.Informer;
        if (informer == null)
            return;
        if (target != null)
            informer.ShowCandidateMarker(target);
        else
            informer.HideCandidateMarker();
    }
}
