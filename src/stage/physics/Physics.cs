namespace Stage;

/// <summary>
/// Questions about the physics world: ray casts and overlaps, filtered by layer. Each answers for the world as it
/// stands, moves made by writing positions included, and none allocates except the forms that return arrays.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static readonly List<Collider> Candidates = [];

    /// <summary>The pull on bodies that use gravity, in metres per second squared.</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// Whether queries report triggers when they do not say. Off, so that a ray cast for the ground lands on the
    /// ground rather than on the top of an invisible volume.
    /// </summary>
    public static bool QueriesHitTriggers { get; set; }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, triggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider of the layers in the mask that the ray enters within the distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Gather(origin, ref direction, maxDistance))
            return false;
        var found = false;
        var best = maxDistance;
        foreach (var collider in Candidates)
        {
            if (!Accepts(collider, layerMask, triggers)
                || !collider.CastShape(collider.Shape, origin, direction, best, out var distance, out var normal))
                continue;
            found = true;
            best = distance;
            hit = new RaycastHit
            {
                Point = origin + direction * distance,
                Normal = normal,
                Distance = distance,
                Collider = collider,
            };
        }
        Candidates.Clear();
        return found;
    }

    /// <summary>Every collider the ray enters, nearest first, as many as the array holds; the count is returned.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var origin = ray.Origin;
        var direction = ray.Direction;
        if (!Gather(origin, ref direction, maxDistance))
            return 0;
        var count = 0;
        foreach (var collider in Candidates)
        {
            if (!Accepts(collider, layerMask, triggers)
                || !collider.CastShape(collider.Shape, origin, direction, maxDistance, out var distance, out var normal))
                continue;
            var hit = new RaycastHit
            {
                Point = origin + direction * distance,
                Normal = normal,
                Distance = distance,
                Collider = collider,
            };
            // Insertion keeps the nearest hits when there are more than the array holds.
            var at = count < results.Length ? count++ : results.Length;
            while (at > 0 && results[at - 1].Distance > distance)
            {
                if (at < results.Length)
                    results[at] = results[at - 1];
                at--;
            }
            if (at < results.Length)
                results[at] = hit;
        }
        Candidates.Clear();
        return count;
    }

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new RaycastHit[Math.Max(16, PhysicsWorld.ColliderCount)];
        var count = RaycastNonAlloc(ray, buffer, maxDistance, layerMask, triggers);
        return buffer[..count];
    }

    private static bool Gather(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        direction = direction.Normalized;
        if (direction == Vector3.Zero || maxDistance < 0f || float.IsNaN(maxDistance))
            return false;
        PhysicsWorld.Sync();
        PhysicsWorld.Grid.QueryRay(origin, direction, maxDistance, Candidates);
        return true;
    }

    internal static bool Accepts(Collider collider, int layerMask, QueryTriggerInteraction triggers)
    {
        if ((layerMask & (1 << collider.SceneObject.Layer)) == 0)
            return false;
        if (!collider.IsTrigger)
            return true;
        return triggers == QueryTriggerInteraction.Collide
            || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
    }
}
