/*
 * Checks that a 2D box collider's world rectangle comes from its offset and size, scaled and moved
 * by its object's transform.
 */
using Stage;

namespace Stage.Tests.Collision;

public sealed class BoxCollider2DTests : EngineFixture
{
    [Fact]
    public void Its_rectangle_follows_the_offset_size_and_the_objects_place()
    {
        var panel = new SceneObject("Panel");
        panel.Transform.Position = new Vector3(10f, 5f, 0f);
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var box = panel.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(1f, 0f);
        box.Size = new Vector2(2f, 1f);

        // Scale 2 turns the offset into 2 and the size into 4 by 2, so the centre is (12, 5) and x
        // runs from 10 to 14. Without the offset, x = 9.9 below would be inside.
        Expect.Near(new Vector3(10f, 4f, 0f), box.Bounds.Min);
        Expect.Near(new Vector3(14f, 6f, 0f), box.Bounds.Max);
        Assert.True(box.OverlapPoint(new Vector2(13.9f, 5.9f)));
        Assert.False(box.OverlapPoint(new Vector2(9.9f, 5f)));
    }
}
