/*
 * Covers rectangles, boxes, planes and colours with small cases worked by hand. Many of them sit
 * exactly on an edge, because the types differ there: a rectangle leaves out its far edges, while
 * a box includes its faces. Rect and Bounds are changed in place partway through their tests, so
 * the later checks depend on the earlier changes.
 */
using Stage;

namespace Stage.Tests;

public class ShapeTests
{
    [Fact]
    public void Rect_edges_and_normalised_points()
    {
        // Edges go in here, while the constructor takes a corner and a size: 5 - 1 = 4 wide and 4
        // - 2 = 2 high.
        var rect = Rect.MinMaxRect(1f, 2f, 5f, 4f);

        Assert.Equal(new Rect(1f, 2f, 4f, 2f), rect);
        Expect.Near(new Vector2(3f, 3f), rect.Center);
        Assert.True(rect.Contains(new Vector2(1f, 2f)));
        Assert.False(rect.Contains(new Vector2(5f, 3f)));
        Assert.True(rect.Overlaps(new Rect(4f, 3f, 5f, 5f)));
        // Sharing just the edge x = 5 is not an overlap.
        Assert.False(rect.Overlaps(new Rect(5f, 2f, 1f, 1f)));

        // Moving the left edge keeps the right one in place, so the width grows from 4 to 5.
        rect.XMin = 0f;
        Assert.Equal(5f, rect.XMax);

        Assert.True(new RectInt(0, 0, 2, 2).Contains(new Vector2Int(1, 1)));
        Assert.False(new RectInt(0, 0, 2, 2).Contains(new Vector2Int(2, 1)));
    }

    [Fact]
    public void Bounds_grow_test_and_meet_rays()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        // The box spans -1 to 1 on each axis at first; the point stretches x alone, to -1 to 3.
        box.Encapsulate(new Vector3(3f, 0f, 0f));

        Expect.Near(new Vector3(3f, 1f, 1f), box.Max);
        Expect.Near(new Vector3(-1f, -1f, -1f), box.Min);
        Assert.True(box.Contains(new Vector3(3f, 1f, 1f)));
        // The other box spans 3 to 5 in x, so touching at x = 3 is enough.
        Assert.True(box.Intersects(new Bounds(new Vector3(4f, 0f, 0f), new Vector3(2f, 2f, 2f))));
        Expect.Near(new Vector3(3f, 1f, 0f), box.ClosestPoint(new Vector3(10f, 5f, 0f)));

        Assert.True(box.IntersectRay(new Ray(new Vector3(0f, 0f, -10f), Vector3.Forward), out var distance));
        // The ray travels from z = -10 to the near face at z = -1. A ray that starts inside, as
        // below, hits at distance 0.
        Assert.Equal(9f, distance, 4);
        Assert.True(box.IntersectRay(new Ray(Vector3.Zero, Vector3.Up), out distance));
        Assert.Equal(0f, distance);
        Assert.False(box.IntersectRay(new Ray(new Vector3(0f, 5f, -10f), Vector3.Forward)));
        Assert.False(box.IntersectRay(new Ray(new Vector3(0f, 0f, -10f), Vector3.Back)));
    }

    [Fact]
    public void Planes_sides_distances_and_raycasts()
    {
        var ground = new Plane(Vector3.Up, new Vector3(0f, 2f, 0f));
        // Clockwise seen from above, so the normal points up.
        var fromPoints = new Plane(Vector3.Zero, Vector3.Forward, Vector3.Right);

        Expect.Near(Vector3.Up, fromPoints.Normal);
        Assert.Equal(3f, ground.GetDistanceToPoint(new Vector3(7f, 5f, 1f)), 5);
        Assert.False(ground.GetSide(Vector3.Zero));

        var ray = new Ray(new Vector3(0f, 10f, 0f), new Vector3(0f, -4f, 0f));
        Expect.Near(Vector3.Down, ray.Direction);
        Assert.True(ground.Raycast(ray, out var enter));
        // The ray normalises its direction, so the answer is a true distance: 10 - 2 = 8, and not
        // the 2 that a direction of length 4 would give.
        Assert.Equal(8f, enter, 5);
        Assert.False(ground.Raycast(new Ray(Vector3.Zero, Vector3.Right), out enter));
        // A parallel ray reports 0, while one pointing away reports a negative distance; both
        // return false, so the return value must be read first.
        Assert.Equal(0f, enter);
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.Up), out enter));
        Assert.True(enter < 0f);
    }

    [Fact]
    public void Colours_convert_between_bytes_hsv_and_gamma()
    {
        Color32 bytes = new Color(1f, 0.5f, 0f, 2f);
        // Half of 255 is 127.5, which rounds up to 128, and the alpha of 2 is clamped to 255.
        Assert.Equal(new Color32(255, 128, 0, 255), bytes);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), (Color)new Color32(255, 0, 0, 255));

        Assert.True(new Color(0f, 0.5f, 0.5f) == Color.HSVToRGB(0.5f, 1f, 0.5f));

        var mid = new Color(0.5f, 0.2f, 0.9f, 0.3f);
        Assert.Equal(0.2140411f, mid.Linear.R, 5);
        Assert.True(Color.Lerp(Color.Black, Color.White, 0.5f) == new Color(0.5f, 0.5f, 0.5f));
    }
}
