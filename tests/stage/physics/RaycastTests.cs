/*
 * Checks what ray queries hit, how far away and with which normal, for primitive shapes, terrain,
 * layers and triggers. Each test places colliders and casts at once, without running a frame, so a
 * query must itself see transforms written just before it. Most distances follow from a box of
 * side 1, whose face lies 0.5 before its centre.
 */
using Stage;

namespace Stage.Tests.Collision;

public sealed class RaycastTests : EngineFixture
{
    /// <summary>
    /// Every shape stands at x = 5 and the ray comes from the origin, so the distance is 5 less the
    /// shape's reach towards it: 0.5, 1, 0.25, and half the diagonal for the box turned by 45
    /// degrees.
    /// </summary>
    public static TheoryData<string, float, Vector3> Shapes => new()
    {
        { "box", 4.5f, new Vector3(-1f, 0f, 0f) },
        { "sphere", 4f, new Vector3(-1f, 0f, 0f) },
        { "capsule", 4.75f, new Vector3(-1f, 0f, 0f) },
        { "turned box", 5f - MathF.Sqrt(2f) * 0.5f, new Vector3(-1f, 0f, 0f) },
    };

    [Fact]
    public void A_collider_below_a_moving_parent_is_found_where_it_went_each_time()
    {
        var parent = new SceneObject("Parent").Transform;
        var box = new SceneObject("Box");
        box.Transform.SetParent(parent);
        box.AddComponent<BoxCollider>();

        foreach (var x in new[] { 5f, 8f, 3f })
        {
            parent.Position = new Vector3(x, 0f, 0f);
            // The same value is written again on purpose: a write that changes nothing must not
            // hide the move before it from the child's collider.
            parent.Position = new Vector3(x, 0f, 0f);
            Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Right, out var hit, 100f));
            Assert.Equal(x - 0.5f, hit.Distance, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_meets_each_shape_on_its_surface(string shape, float distance, Vector3 normal)
    {
        var target = new SceneObject(shape);
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        switch (shape)
        {
            case "box":
                target.AddComponent<BoxCollider>();
                break;
            case "sphere":
                target.AddComponent<SphereCollider>().Radius = 1f;
                break;
            case "capsule":
                target.AddComponent<CapsuleCollider>().Radius = 0.25f;
                break;
            default:
                target.Transform.Rotation = Quaternion.Euler(0f, 45f, 0f);
                target.AddComponent<BoxCollider>();
                break;
        }

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Right, out var hit, 100f));

        Assert.Equal(distance, hit.Distance, 3);
        Expect.Near(new Vector3(distance, 0f, 0f), hit.Point);
        // The ray meets the turned box exactly on an edge between two faces, where neither normal
        // is the right one, so it is left unchecked.
        if (shape != "turned box")
            Expect.Near(normal, hit.Normal);
        Assert.Same(target, hit.Collider.SceneObject);
    }

    [Fact]
    public void A_ray_finds_the_ground_of_a_terrain_and_its_slope()
    {
        Ground.Terrain(40f, (x, _) => x * 0.5f);

        Assert.True(Physics.Raycast(new Vector3(10f, 30f, 10f), Vector3.Down, out var hit, 50f));

        Assert.Equal(5f, hit.Point.Y, 2);
        // A surface rising 0.5 per metre along x has a normal leaning back by the same 0.5.
        Expect.Near(new Vector3(-0.5f, 1f, 0f).Normalized, hit.Normal);
        // The ground is 30 - 5 = 25 m below the start, out of reach for 20.
        Assert.False(Physics.Raycast(new Vector3(10f, 30f, 10f), Vector3.Down, 20f));
    }

    [Fact]
    public void Masks_distances_triggers_and_rays_from_inside_are_respected()
    {
        var near = Ground.Box(new Vector3(3f, 0f, 0f), Vector3.One, layer: 8, name: "Near");
        var far = Ground.Box(new Vector3(10f, 0f, 0f), Vector3.One, name: "Far");
        var trigger = Ground.Box(new Vector3(6f, 0f, 0f), Vector3.One, name: "Trigger");
        trigger.IsTrigger = true;

        Physics.Raycast(Vector3.Zero, Vector3.Right, out var first, 100f);
        // The mask has every bit set but 8, which drops the near box. The trigger at 6 is passed
        // over by default, so the ray reaches the box at 10.
        Physics.Raycast(Vector3.Zero, Vector3.Right, out var masked, 100f, ~(1 << 8));
        Physics.Raycast(Vector3.Zero, Vector3.Right, out var withTriggers, 100f, ~(1 << 8),
            QueryTriggerInteraction.Collide);

        Assert.Same(near, first.Collider);
        Assert.Same(far, masked.Collider);
        Assert.Same(trigger, withTriggers.Collider);
        // The near face is at 2.5, beyond this ray's 2 m.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Right, 2f));
        // This ray starts at the centre of the far box, and a collider is not hit from inside.
        Assert.False(Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.Up, 5f));
        var hits = new RaycastHit[4];
        // The near and far boxes count, the trigger does not. The return value says how many slots
        // are filled, and the nearest comes first.
        Assert.Equal(2, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.Right), hits));
        Assert.True(hits[0].Distance < hits[1].Distance);
    }

    [Fact]
    public void A_collider_moved_by_writing_its_position_is_found_where_it_now_stands()
    {
        var box = Ground.Box(new Vector3(3f, 0f, 0f), Vector3.One);

        box.Transform.Position = new Vector3(0f, 0f, 50f);

        // The old place must be empty and the new one, with its face at 49.5, must answer 9.5 m
        // from the start.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Right, 10f));
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 40f), Vector3.Forward, out var hit, 20f));
        Assert.Equal(9.5f, hit.Distance, 3);
    }
}
