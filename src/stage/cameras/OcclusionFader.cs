namespace Stage;

/// <summary>
/// Fades out what stands between the main camera and the objects registered with it (the player), so they stay
/// in sight: a renderer whose box the line of sight crosses turns see-through over <see cref="FadeTime"/>, and
/// comes back, with its own materials, once the line is clear. Boxes that hold the player's end, such as the
/// ground it stands on, do not count; a body round the camera does. Scenery merged into large meshes cannot be
/// faded whole: it is thinned where it stands in the <see cref="Clearing"/> instead, so a canopy, a bush or a rock
/// between the camera and the player, or over the camera, never hides either. The parts of a rig that no camera
/// may see are passed over: they are not drawn.
/// </summary>
public static class OcclusionFader
{
    private static readonly List<SceneObject> Targets = [];
    private static readonly Dictionary<MeshRenderer, Fade> Fading = [];
    private static readonly List<MeshRenderer> Done = [];

    /// <summary>How see-through an occluder becomes: 0 is gone, 1 is as it was.</summary>
    public static float FadedAlpha { get; set; } = 0.3f;

    /// <summary>Seconds to fade out fully, and to come back.</summary>
    public static float FadeTime { get; set; } = 0.25f;

    /// <summary>The layers whose renderers may be faded.</summary>
    public static LayerMask Layers { get; set; } = LayerMask.Everything;

    /// <summary>The height above a target's position that the line of sight aims at.</summary>
    public static float TargetHeight { get; set; } = 0.5f;

    /// <summary>The radius of the clear tube from the camera to the player, in metres.</summary>
    public static float ClearingRadius { get; set; } = 1.3f;

    /// <summary>The radius of the clear column round and over the camera, in metres.</summary>
    public static float EyeClearance { get; set; } = 2.5f;

    /// <summary>The space kept clear of scenery this frame, round the line from the main camera to the first target.</summary>
    public static SightClearing Clearing { get; private set; } = SightClearing.None;

    /// <summary>The renderers faded or fading now.</summary>
    public static int FadedCount => Fading.Count;

    public static void Register(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        CameraRigs.EnsureRunning();
        if (!Targets.Contains(target))
            Targets.Add(target);
    }

    public static void Unregister(SceneObject target) => Targets.Remove(target);

    /// <summary>How see-through the renderer is drawn now (1 when it is not faded).</summary>
    public static float AlphaOf(MeshRenderer renderer) => Fading.TryGetValue(renderer, out var fade) ? fade.Alpha : 1f;

    internal static void Update()
    {
        Targets.RemoveAll(static target => target.IsDestroyed);
        foreach (var fade in Fading.Values)
            fade.Occluding = false;
        Clearing = SightClearing.None;
        if (Camera.Main is { } camera && Targets.Count > 0)
        {
            var eye = camera.Transform.Position;
            foreach (var target in Targets)
            {
                if (!target.ActiveInHierarchy)
                    continue;
                if (!Clearing.IsOpen)
                    Clearing = new SightClearing(eye, Aim(target), ClearingRadius, EyeClearance, FadedAlpha);
                MarkBetween(eye, target);
            }
        }
        var step = FadeTime > 0f ? Time.DeltaTime / FadeTime : 1f;
        foreach (var (renderer, fade) in Fading)
        {
            var goal = fade.Occluding ? FadedAlpha : 1f;
            fade.Alpha = Maths.MoveTowards(fade.Alpha, goal, step * (1f - FadedAlpha));
            if (renderer.IsDestroyed || (!fade.Occluding && fade.Alpha >= 1f))
                Done.Add(renderer);
            else
                fade.Paint();
        }
        foreach (var renderer in Done)
        {
            if (!renderer.IsDestroyed)
                renderer.Materials = Fading[renderer].Originals;
            Fading.Remove(renderer);
        }
        Done.Clear();
    }

    internal static void Reset()
    {
        Targets.Clear();
        Fading.Clear();
        Done.Clear();
        FadedAlpha = 0.3f;
        FadeTime = 0.25f;
        Layers = LayerMask.Everything;
        TargetHeight = 0.5f;
        ClearingRadius = 1.3f;
        EyeClearance = 2.5f;
        Clearing = SightClearing.None;
    }

    private static Vector3 Aim(SceneObject target) => target.Transform.Position + (Vector3.Up * TargetHeight);

    // Scenery that the clearing thins is left to it: fading a merged mesh whole would fade a whole stand of trees.
    private static bool ClearedBySight(MeshRenderer renderer)
    {
        var materials = renderer.SharedMaterials;
        for (var i = 0; i < materials.Length; i++)
        {
            if (!materials[i].ClearsSight)
                return false;
        }
        return materials.Length > 0;
    }

    // Read from the renderer's own materials: while it fades, it draws with blended copies of them.
    private static bool AllBlended(MeshRenderer renderer)
    {
        var materials = Fading.TryGetValue(renderer, out var fade) ? fade.Originals : renderer.SharedMaterials;
        for (var i = 0; i < materials.Length; i++)
        {
            if (!materials[i].IsBlended)
                return false;
        }
        return true;
    }

    private static void MarkBetween(Vector3 eye, SceneObject target)
    {
        var aim = Aim(target);
        var line = aim - eye;
        var length = line.Magnitude;
        if (length < 1e-3f)
            return;
        var ray = new Ray(eye, line);
        var low = Vector3.Min(eye, aim);
        var high = Vector3.Max(eye, aim);
        var renderers = MeshRenderer.Live;
        // Most renderers lie away from the line of sight: the box round the line turns them away with a few
        // comparisons, before the ray test and the walk up the hierarchy. That test comes first because it reads
        // only what the box needs; the materials and the layer are looked at only for what is near the line.
        for (var i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i];
            // The parts of an animal out of view are not drawn, and working out their boxes is the dearest part
            // of this walk: they move with their animal every frame.
            if (renderer.OnUnseenRig)
                continue;
            var box = renderer.Bounds;
            var min = box.Min;
            var max = box.Max;
            if (max.X < low.X || min.X > high.X || max.Y < low.Y || min.Y > high.Y || max.Z < low.Z || min.Z > high.Z)
                continue;
            if (ClearedBySight(renderer) || !Layers.Contains(renderer.SceneObject.Layer))
                continue;
            // A box round the aim is the ground the player stands on, or the player's own; one round the eye
            // alone is a body the camera has come into, such as a mob crowding the player from behind, and fades
            // like any other in the way, but for water, which the camera may hang over.
            if (box.Contains(aim) || !box.IntersectRay(ray, out var distance) || distance > length)
                continue;
            if (box.Contains(eye) && AllBlended(renderer))
                continue;
            if (renderer.Transform.IsChildOf(target.Transform))
                continue;
            if (!Fading.TryGetValue(renderer, out var fade))
                Fading[renderer] = fade = new Fade(renderer);
            fade.Occluding = true;
        }
    }

    /// <summary>A renderer being faded: its own materials, and see-through copies painted at the present alpha.</summary>
    private sealed class Fade
    {
        private readonly Material[] _faded;

        public Fade(MeshRenderer renderer)
        {
            Originals = renderer.Materials;
            _faded = [.. Originals.Select(original => new Material(original) { Transparent = true })];
            renderer.Materials = _faded;
        }

        public Material[] Originals { get; }

        public float Alpha { get; set; } = 1f;

        public bool Occluding { get; set; }

        public void Paint()
        {
            for (var i = 0; i < _faded.Length; i++)
            {
                var color = Originals[i].Color;
                _faded[i].Color = color with { A = color.A * Alpha };
            }
        }
    }
}
