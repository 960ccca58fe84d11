using Stage;
using Tovik;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What the camera measurement reads of a client's view: whether the player and the target can be seen, and which
// way the view and the animal face. It also sets a player down before the thickest woods of the arena.
public sealed partial class ClientAgent
{
    public double[] CameraSample()
    {
        if (Camera.Main is not { } camera || LocalUnit is not { } unit ||
            ArenaController.PlayerArenaController?.CameraController is not { } controller)
            return [];
        var brain = unit.Brain as PlayerBrain;
        var battle = brain is { IsBattleMode: true };
        var target = battle && EngineObject.IsAlive(brain!.EnemyTarget) ? brain.EnemyTarget : null;
        var seen = target is null ? -1 : TargetSeen(camera, unit, target);
        var view = camera.Transform.Forward;
        // Where the target stands from the player: its bearing from the view's, its distance, its height above.
        var toTarget = target is null ? Vector3.Zero : target.Position - unit.Position;
        var flat = new Vector3(toTarget.X, 0, toTarget.Z);
        return
        [
            SeesPlayer(camera, unit) ? 1 : 0, battle ? 1 : 0, seen, Yaw(unit.Forward), Yaw(view),
            unit.Position.X, unit.Position.Z, controller.IsTouchFreeLookActive ? 1 : 0,
            target is null ? 0 : Maths.DeltaAngle(Yaw(view), Yaw(flat)), flat.Magnitude, toTarget.Y,
        ];
    }

    public bool PlaceBeforeWoods(float distance)
    {
        if (LocalUnit is not { } unit || ArenaController.PlayerArenaController?.CameraController is not { } camera)
            return false;
        const float Cell = 10f;
        var counts = new Dictionary<(int, int), int>();
        foreach (var solid in SceneObject.FindAll<BoxCollider>())
        {
            if (solid.Transform.Parent?.SceneObject.Name != "Solids")
                continue;
            var at = solid.Transform.Position;
            var key = ((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Z / Cell));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        if (counts.Count == 0)
            return false;
        var densest = counts.MaxBy(pair => pair.Value).Key;
        var woods = new Vector3((densest.Item1 + 0.5f) * Cell, 0, (densest.Item2 + 0.5f) * Cell);
        // Come at them from the arena's middle, where the ground is open.
        var from = new Vector3(-woods.X, 0, -woods.Z).Normalized;
        if (from == Vector3.Zero)
            from = Vector3.Back;
        var start = woods + (from * distance);
        CameraGround.TryGetHeight(start, out var ground);
        start.Y = float.IsFinite(ground) ? ground + 0.1f : unit.Position.Y;
        unit.Teleport(start);
        unit.Transform.Rotation = Quaternion.LookRotation(-from, Vector3.Up);
        camera.ViewFromBehind();
        return true;
    }

    public void Mouse(float x, float y, bool held)
    {
        var position = new Vector2(x, y);
        if (held != Input.GetMouseButton(0))
            Input.ReportMouseButton(0, held, position);
        else
            Input.ReportMouseMove(position);
    }

    public int ScreenWidth() => Screen.Width;

    public int ScreenHeight() => Screen.Height;

    static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.Rad2Deg;

    // The line from the camera to the middle of the animal's body crosses neither the ground nor anything drawn
    // whole: scenery thinned round the line of sight, see-through and fading things let it through.
    static bool SeesPlayer(Camera camera, Unit unit)
    {
        var eye = camera.Transform.Position;
        var aim = unit.Visual?.HeightCenterWorldPosition ?? unit.Position + (Vector3.Up * 0.5f);
        var line = aim - eye;
        var length = line.Magnitude;
        if (length < 0.05f)
            return true;
        for (var along = 0.2f; along < length - 0.3f; along += 0.2f)
        {
            var point = eye + (line * (along / length));
            if (CameraGround.TryGetHeight(point, out var ground) && point.Y < ground - 0.02f)
                return false;
        }
        var ray = new Ray(eye, line);
        foreach (var renderer in MeshRenderer.Live)
        {
            if (!DrawnWhole(renderer) || renderer.Transform.IsChildOf(unit.Transform))
                continue;
            if (!renderer.Bounds.IntersectRay(ray, out var distance) || distance > length)
                continue;
            if (Crosses(renderer, eye, aim))
                return false;
        }
        return true;
    }

    static bool DrawnWhole(MeshRenderer renderer)
    {
        if (OcclusionFader.AlphaOf(renderer) < 1f)
            return false;
        var materials = renderer.SharedMaterials;
        var cleared = OcclusionFader.Clearing.IsOpen;
        foreach (var material in materials)
        {
            if (material.IsBlended || (cleared && material.ClearsSight))
                return false;
        }
        return materials.Length > 0;
    }

    // Whether the segment crosses one of the mesh's triangles, worked out in the mesh's own space.
    static bool Crosses(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        if (renderer.Mesh is not { } mesh)
            return false;
        var local = renderer.Transform.WorldToLocalMatrix;
        var start = local.MultiplyPoint3x4(from);
        var direction = local.MultiplyPoint3x4(to) - start;
        var vertices = mesh.VerticesView;
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var triangles = mesh.TrianglesView(sub);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                if (Hit(start, direction, vertices[triangles[i]], vertices[triangles[i + 1]],
                        vertices[triangles[i + 2]]))
                    return true;
            }
        }
        return false;
    }

    // A segment from start along direction (t in 0..1) against a triangle, either face.
    static bool Hit(Vector3 start, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var inverse = 1f / determinant;
        var s = start - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
            return false;
        var t = Vector3.Dot(ac, q) * inverse;
        return t > 0f && t < 1f;
    }

    // The target's body is in the view, clear of the screen's edges, and not behind the player's own.
    static int TargetSeen(Camera camera, Unit player, Unit target)
    {
        var middle = target.Visual?.HeightCenterWorldPosition ?? target.Position;
        var point = camera.WorldToViewportPoint(middle);
        if (point.Z <= 0f || point.X < 0.03f || point.X > 0.97f || point.Y < 0.03f || point.Y > 0.97f)
            return 2;
        // Covered: the line from the camera to the middle of the target's body runs through the player's.
        var eye = camera.Transform.Position;
        foreach (var renderer in player.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Enabled && Crosses(renderer, eye, middle))
                return 0;
        }
        return 1;
    }

    public bool FightAt(float distance)
    {
        if (LocalUnit is not { } self || self.Healths.IsDead)
            return false;
        if (s_target is null || !EngineObject.IsAlive(s_target) || s_target.Healths.IsDead)
            s_target = Nearest(self);
        if (s_target?.QuorelView is not { } view)
            return false;
        var offset = self.Position - s_target.Position;
        offset.Y = 0;
        if (offset.Magnitude > distance + 4f)
            PlaceBeside(view.ViewId, distance);
        Input.ReportKey(KeyCode.F, true);
        return true;
    }
}
