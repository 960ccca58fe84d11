/*
 * Ties both camera rigs to the player's unit and passes the view between them. SetPlayer comes
 * first: it stores the brain that the later methods read and puts the player in slot 0 of the
 * target group, with enemies added behind. SwitchState then records the state, lines up the
 * incoming rig and only afterwards changes the priorities. While the state lasts, each fixed step
 * either turns the battle rig toward the enemy or feeds touch look input to the free-look rig.
 */
using System;
using Stage;

namespace Tovik.Vardelin;

// The player and the enemy in the target group, and the hand-over between the two rigs.
public partial class CameraController
{
    public void SetPlayer(PlayerBrain brain)
    {
        // Stored before anything else because ViewFromBehind reads it.
        _playerBrain = brain;
        var unit = brain.Unit;
        if (_normalModeCamera != null)
        {
            _normalModeCamera.Follow = unit.Transform;
            _normalModeCamera.LookAt = unit.TargetCamera;
        }
        // The view starts behind the animal, looking where it stands facing (a team's start faces the other
        // team's), since the keys run it along the view.
        ViewFromBehind();
        if (_battleModeCamera != null)
            _battleModeCamera.Follow = unit.Transform;
        FitToAnimal(unit);
        if (_targetGroup == null || unit.Visual?.TargetForCamera?.Transform is not { } target)
            return;
        // Slot 0 belongs to the player, so a second call replaces that member instead of adding
        // another. An enemy added before the first call would be overwritten here.
        if (_targetGroup.MemberCount > 0)
            _targetGroup.SetMember(0, new TargetGroupMember(target, 2, 2));
        else
            _targetGroup.AddMember(target, 2, 2);
    }

    /// <summary>Turns the free-look view round at once to behind the player's animal, looking the way it faces.</summary>
    public void ViewFromBehind()
    {
        if (_normalModeCamera == null || _playerBrain == null || !EngineObject.IsAlive(_playerBrain.Unit))
            return;
        var forward = _playerBrain.Unit.Transform.Forward;
        // Atan2 with X first gives the heading from +Z: facing +Z is 0, +X is 90 and -X is -90. A
        // forward that points almost straight up or down has no usable heading, so the axis keeps
        // its value.
        if ((forward.X * forward.X) + (forward.Z * forward.Z) > 1e-6f)
            _normalModeCamera.XAxis.Value = MathF.Atan2(forward.X, forward.Z) * Maths.Rad2Deg;
        _normalModeCamera.ResetDamping();
    }

    // The rigs are set for an animal of the reference size; a bigger one is seen from further and higher, in
    // proportion, so it fills the view as a fox does.
    private void FitToAnimal(Unit unit)
    {
        var height = unit.TargetCamera is { } target ? target.Position.Y - unit.Position.Y : ReferenceTargetHeight;
        // A target three times the reference height is held to 1.8 and one at half of it to 0.85.
        // A unit with no camera target uses the reference height, which gives 1.
        var scale = System.Math.Clamp(height / ReferenceTargetHeight, 0.85f, 1.8f);
        Fit(_normalModeCamera, ref _normalRings, scale);
        Fit(_battleModeCamera, ref _battleRings, scale);
    }

    private static void Fit(FreeLookRig? rig, ref (float Height, float Radius)[]? rings, float scale)
    {
        if (rig == null)
            return;
        // The authored rings are saved on the first fit, and later fits scale from them, so scales
        // never pile up: a height of 2 fitted at 1.5 and then at 1.2 goes to 3 and then 2.4, not
        // 3.6.
        if (rings == null)
        {
            rings = new (float, float)[rig.Orbits.Length];
            for (var i = 0; i < rings.Length; i++)
                rings[i] = (rig.Orbits[i].Height, rig.Orbits[i].Radius);
        }
        for (var i = 0; i < rings.Length && i < rig.Orbits.Length; i++)
        {
            rig.Orbits[i].Height = rings[i].Height * scale;
            rig.Orbits[i].Radius = rings[i].Radius * scale;
        }
    }

    public void AddTargetInCamera(Unit unit)
    {
        if (_targetGroup != null && unit.Visual?.TargetForCamera?.Transform is { } target)
            _targetGroup.AddMember(target, 1, 1);
    }

    public void RemoveTargetInCamera(Unit unit)
    {
        // The transform is reached through the unit's visual, so a unit that is already gone is
        // left alone.
        if (_targetGroup != null && EngineObject.IsAlive(unit))
            _targetGroup.RemoveMember(unit.Visual?.TargetForCamera?.Transform);
    }

    public void ChangeTarget(Unit oldTarget, Unit newTarget)
    {
        RemoveTargetInCamera(oldTarget);
        AddTargetInCamera(newTarget);
    }

    public void SwitchState(CameraStates newState)
    {
        _currentCameraState = newState;
        SwitchCameras();
    }

    private void SwitchCameras()
    {
        if (_currentCameraState == CameraStates.BattleBehaviour)
        {
            // Turned in one step before the priority changes, so the battle rig already faces the
            // enemy when it takes over. The brain must hold its target by then, or the turn is
            // skipped.
            RotateBattleCameraOnXAxis(false);
            SetPriorities(battle: 1, normal: 0);
            return;
        }
        // Reads the exit reason and the enemy from the brain, so a switch out of battle has to
        // come before SetBattleMode resets them.
        if (_playerBrain != null && EngineObject.IsAlive(_playerBrain.Unit))
            TakeOverBattleAngle(_playerBrain);
        if (_normalModeCamera != null)
            _normalModeCamera.RecenteredBy = 0;
        // Carries the vertical position over as well, so the height of the view matches.
        if (_normalModeCamera != null && _battleModeCamera != null)
            _normalModeCamera.YAxis.Value = _battleModeCamera.YAxis.Value;
        SetPriorities(battle: 0, normal: 1);
    }

    // The free-look rig starts where the battle rig stood round the player, so the view does not jump.
    private void TakeOverBattleAngle(PlayerBrain brain)
    {
        if (_normalModeCamera == null || _battleModeCamera == null)
            return;
        var unit = brain.Unit;
        var p = unit.Position;
        var f = unit.Forward;
        var a = _normalModeCamera.Transform.Position - p;
        var b = _battleModeCamera.Transform.Position - p;
        if (brain.ReasonsForExitingBattleMode == ReasonsForExitingBattleMode.MaxRadius &&
            EngineObject.IsAlive(brain.EnemyTarget))
        {
            var toEnemy = brain.EnemyTarget!.Position - p;
            if (Vector3.Dot(new Vector3(f.X, 0, f.Z), new Vector3(toEnemy.X, 0, toEnemy.Z)) <= 0)
            {
                a = -a;
                b = -b;
            }
        }
        // The difference is the turn from the free-look offset to the battle offset. With the unit
        // facing 0 and the offsets at headings 90 and 120, it is 90 - 60 = 30.
        _normalModeCamera.XAxis.Value =
            Angle360BetweenVectors(a, f, Vector3.Up) - Angle360BetweenVectors(b, f, Vector3.Up);
    }

    private void SetPriorities(int battle, int normal)
    {
        if (_battleModeCamera != null)
            _battleModeCamera.Priority = battle;
        if (_normalModeCamera != null)
            _normalModeCamera.Priority = normal;
    }

    private void RotateBattleCameraOnXAxis(bool smoothly)
    {
        if (_battleModeCamera == null || _playerBrain == null || !EngineObject.IsAlive(_playerBrain.EnemyTarget))
            return;
        var d = _playerBrain.EnemyTarget!.Position - _playerBrain.Unit.Position;
        d = new Vector3(d.X, 0, d.Z).Normalized;
        // Angle has no sign, so the side comes from X: an enemy toward +X gives 90, one toward -X
        // gives -90.
        var angle = Vector3.Angle(d, Vector3.Forward) * Maths.Sign(d.X);
        var axis = _battleModeCamera.XAxis;
        // The smoothed turn takes the short way round, so 170 to -170 is 20 degrees. It uses the
        // fixed step's time and must be called from there; the speed field carries over between
        // calls.
        axis.Value = smoothly
            ? Maths.SmoothDampAngle(axis.Value, angle, ref _speedBattleCamera, _smoothTimeBattleCamera,
                BattleRigMaxSpeed, Time.FixedDeltaTime)
            : angle;
    }

    protected override void OnFixedStep()
    {
        if (_playerBrain == null || !EngineObject.IsAlive(_playerBrain.Unit))
            return;
        if (_currentCameraState == CameraStates.BattleBehaviour)
        {
            RotateBattleCameraOnXAxis(true);
            return;
        }
        if (!_isTouchFreeLookActive || _normalModeCamera == null)
            return;
        // One drag direction drives one axis, so a sideways drag does not also tilt the view.
        if (_touchDirection == TouchDirection.Vertical)
            _normalModeCamera.YAxis.InputAxisValue = Input.GetAxis("CameraY");
        else if (_touchDirection == TouchDirection.Horizontal)
            _normalModeCamera.XAxis.InputAxisValue = HorizontalLookFactor * Input.GetAxis("CameraX");
    }

    /// <summary>The angle from a to b about n on the ground plane, in 0 .. 360 degrees.</summary>
    public static float Angle360BetweenVectors(Vector3 a, Vector3 b, Vector3 n)
    {
        a = new Vector3(a.X, 0, a.Z).Normalized;
        b = new Vector3(b.X, 0, b.Z).Normalized;
        // The shift by 180 means equal directions give 180, not 0; a signed -90 becomes 90, and
        // 180 wraps to 0. It cancels out when two results are subtracted.
        return (SignedAngleBetweenVectors(a, b, n) + 180) % 360;
    }

    /// <summary>
    /// Positive when the turn from a to b is about n: with n up, +Z to +X is 90 and +X to +Z is
    /// -90.
    /// </summary>
    public static float SignedAngleBetweenVectors(Vector3 a, Vector3 b, Vector3 n) =>
        Vector3.Angle(a, b) * Maths.Sign(Vector3.Dot(n, Vector3.Cross(a, b)));
}
