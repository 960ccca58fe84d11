namespace Stage;

/// <summary>
/// The live colliders, bodies and triggers, and the step that runs after each fixed step: bodies move, then the
/// triggers report. Moved transforms are collected as they move and taken in before the next query.
/// </summary>
internal static class PhysicsWorld
{
    private static readonly List<Collider> Colliders = [];
    private static readonly List<Transform> MovedTransforms = [];
    private static readonly List<Body> Bodies = [];
    private static readonly Action StepAction = Step;
    private static int _nextId;
    private static bool _hooked;

    public static BroadPhase Grid { get; } = new();

    public static List<Collider> Triggers { get; } = [];

    public static int ColliderCount => Colliders.Count;

    public static Collider ColliderAt(int index) => Colliders[index];

    public static void Add(Collider collider)
    {
        if (collider.Registered)
            return;
        Hook();
        if (collider.Id == 0)
            collider.Id = ++_nextId;
        collider.Registered = true;
        collider.Index = Colliders.Count;
        Colliders.Add(collider);
        collider.Transform.ColliderCount++;
        collider.Refresh();
        Grid.Insert(collider);
        if (collider.IsTrigger)
            Triggers.Add(collider);
    }

    public static void Remove(Collider collider)
    {
        if (!collider.Registered)
            return;
        collider.Registered = false;
        var last = Colliders[^1];
        Colliders[collider.Index] = last;
        last.Index = collider.Index;
        Colliders.RemoveAt(Colliders.Count - 1);
        collider.Index = -1;
        collider.Transform.ColliderCount--;
        Grid.Remove(collider);
        Triggers.Remove(collider);
    }

    public static void TriggerChanged(Collider collider)
    {
        Triggers.Remove(collider);
        if (collider.IsTrigger)
            Triggers.Add(collider);
    }

    /// <summary>Called by a transform with colliders when it or one above it moves.</summary>
    public static void Moved(Transform transform)
    {
        transform.PhysicsMoved = true;
        MovedTransforms.Add(transform);
    }

    /// <summary>Takes in every move since the last call: shapes are worked out again and re-filed.</summary>
    public static void Sync()
    {
        for (var i = 0; i < MovedTransforms.Count; i++)
        {
            var transform = MovedTransforms[i];
            transform.PhysicsMoved = false;
            if (transform.ColliderCount == 0)
                continue;
            var components = transform.SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Collider { Registered: true } collider)
                {
                    collider.Refresh();
                    Grid.Update(collider);
                }
            }
        }
        MovedTransforms.Clear();
    }

    public static void AddBody(Body body)
    {
        Hook();
        if (!Bodies.Contains(body))
            Bodies.Add(body);
    }

    public static void RemoveBody(Body body) => Bodies.Remove(body);

    public static void Reset()
    {
        foreach (var collider in Colliders)
        {
            collider.Registered = false;
            collider.Index = -1;
        }
        Colliders.Clear();
        MovedTransforms.Clear();
        Bodies.Clear();
        Triggers.Clear();
        Grid.Clear();
        TriggerPairs.Reset();
        Terrain.Reset();
        _hooked = false;
    }

    // Registered on first use, since a test reset clears the frame's phases.
    private static void Hook()
    {
        if (_hooked)
            return;
        _hooked = true;
        Engine.AfterFixedStep.Add(StepAction, order: 100);
    }

    private static void Step()
    {
        Sync();
        var dt = Time.DeltaTime;
        for (var i = 0; i < Bodies.Count; i++)
            Bodies[i].Step(dt);
        Sync();
        TriggerPairs.Run();
    }
}
