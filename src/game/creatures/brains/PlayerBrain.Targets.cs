/*
 * Picks an enemy for the player when none is selected. FindBestTarget gathers the enemies once and
 * hands that list to three searches, stopping at the first that returns a unit. The two camera
 * searches rank units with Score and return null without a main camera, which leaves the plain
 * distance search to answer.
 */
using System.Collections.Generic;
using Stage;

namespace Tovik.Vardelin;

// The automatic target: an attacker close in front, else the best enemy ahead of the camera, else the nearest.
public partial class PlayerBrain
{
    private const float LineOfSightLift = 1;

    public Unit? FindBestTarget()
    {
        // The list is the brain's own and is refilled by the next GetAllEnemyUnits call, so the
        // three searches share this one.
        var enemies = GetAllEnemyUnits();
        return FindClosestAttackerInFront(_targetClosestSeekRadius, enemies) ??
               FindBestEnemyInCameraFront(_targetSeekFrontRadius, enemies) ??
               FindClosestEnemyInRadius(_targetClosestSeekRadius, enemies);
    }

    /// <summary>Among units attacking this player, the best scored by direction and nearness.</summary>
    public Unit? FindClosestAttackerInFront(float radius, List<Unit> units)
    {
        if (!TryCameraForward(out var forward))
            return null;
        Unit? best = null;
        // Starting at 0 means a unit without the player bonus needs a positive dot to win.
        var bestScore = 0f;
        foreach (var unit in units)
        {
            if (!EngineObject.IsAlive(unit) || !unit.Healths.IsAlive ||
                unit.Driver is not IAttackDriver attack || attack.Target != Unit)
                continue;
            var h = Flat(unit.Position - Unit.Position);
            var score = Score(unit, Vector3.Dot(forward, h.Normalized), radius, h.Magnitude);
            if (score > bestScore)
            {
                bestScore = score;
                best = unit;
            }
        }
        return best;
    }

    /// <summary>The best scored enemy within the radius, in the camera's view and in its line of sight.</summary>
    public Unit? FindBestEnemyInCameraFront(float radius, List<Unit> units)
    {
        if (Camera.Main is not { } camera || !TryCameraForward(out var forward))
            return null;
        // The flattened ray through viewport corner (1, 0) sets the widest angle accepted: if it
        // lies 30 degrees off forward, the limit is about 0.87, and a unit 40 degrees off, at
        // 0.77, is skipped.
        var edge = Flat(camera.ViewportPointToRay(new Vector3(1, 0, 0)).Direction).Normalized;
        _screenEdgeDotProduct = Vector3.Dot(forward, edge);
        var cameraPosition = camera.Transform.Position;
        Unit? best = null;
        var bestScore = 0f;
        foreach (var unit in units)
        {
            if (!EngineObject.IsAlive(unit) || !unit.Healths.IsAlive ||
                !Vorn.Distance.XZIsLessOrEqual(Unit.Position, unit.Position, radius))
                continue;
            var dot = Vector3.Dot(forward, Flat(unit.Position - cameraPosition).Normalized);
            if (dot < _screenEdgeDotProduct)
                continue;
            var h = Flat(unit.Position - Unit.Position);
            var score = Score(unit, dot, radius, h.Magnitude);
            // The ray is cast only for a score that would win, and a hidden unit leaves bestScore
            // alone, so a lower visible one can still be chosen.
            if (score > bestScore && IsInSight(cameraPosition, unit))
            {
                bestScore = score;
                best = unit;
            }
        }
        return best;
    }

    // Beyond the radius the power has no real value, so such a unit never wins.
    private float Score(Unit unit, float dot, float radius, float distance)
    {
        // With radius 10 and power 0.5, a mob straight ahead at distance 1 scores 3; a player at
        // distance 6 scores 2 plus a bonus of 4, and wins.
        var score = dot * Maths.Pow(radius - distance, _distancePower);
        if (unit.Type == UnitType.Player)
            score += _enemyPlayerAdditionalCoef;
        return score;
    }

    private bool IsInSight(Vector3 from, Unit unit)
    {
        if (_targetRayCheckMask == 0)
            return true;
        var to = unit.Position + Vector3.Up * LineOfSightLift - from;
        if (!Physics.Raycast(from, to.Normalized, out var hit, to.Magnitude, _targetRayCheckMask))
            return true;
        // Hitting the unit's own collider still counts as seen; anything else hit first blocks the
        // view.
        return hit.Collider?.GetComponentInParent<AnimatorAdapter>() is { } adapter && adapter.Unit == unit;
    }

    private static bool TryCameraForward(out Vector3 forward)
    {
        if (Camera.Main is not { } camera)
        {
            forward = Vector3.Zero;
            return false;
        }
        forward = Flat(camera.Transform.Forward).Normalized;
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
