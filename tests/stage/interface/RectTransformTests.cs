/*
 * Checks how anchors, offsets, pivots, rotation and scale become sizes, world corners and drawn
 * vertices. Changes to a rectangle are read back at once, while the canvas size and the draw list
 * are read after a frame has brought them up to date.
 */
using Stage.Interface;

namespace Stage.Tests.Interface;

public class RectTransformTests : InterfaceFixture
{
    [Fact]
    public void The_screen_canvas_takes_the_window_shape_at_the_reference_scale()
    {
        Frame();
        Assert.Equal(new Vector2(1280, 720), Root.Size);
        Assert.Equal(1, Canvas.ScaleFactor, 4);

        Stage.Screen.SetSize(2560, 1440);
        Frame();
        Assert.Equal(2, Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1280, 720), Root.Size);

        Stage.Screen.SetSize(1280, 1440);
        Frame();
        // The width now asks for scale 1 and the height for 2. The test leaves the choice between
        // them open and only requires that size times scale covers the window.
        Assert.Equal(1280, Root.Size.X * Canvas.ScaleFactor, 2);
        Assert.Equal(1440, Root.Size.Y * Canvas.ScaleFactor, 2);
    }

    [Fact]
    public void Anchors_stretch_a_child_with_its_parent_and_keep_offsets()
    {
        var panel = Box("Panel", 100, 100, 400, 300);
        var fill = RectTransform.Create("Fill", panel);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.OffsetMin = new Vector2(10, 20);
        fill.OffsetMax = new Vector2(-30, -40);
        // The offsets are inset from the parent's edges: 400 - 10 - 30 = 360 and 300 - 20 - 40 =
        // 240.
        Assert.Equal(new Vector2(360, 240), fill.Size);

        panel.SizeDelta = new Vector2(500, 400);
        Assert.Equal(new Vector2(460, 340), fill.Size);
        Assert.Equal(new Vector2(10, 20), fill.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), fill.OffsetMax);

        var corner = RectTransform.Create("Corner", panel);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);
        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        // Index 2 is the upper right corner. The panel starts at (100, 100) and is now 500 by 400,
        // so that corner lies at (600, 500).
        Assert.Equal(new Vector3(600, 500, 0), corners[2]);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_reparenting_fits_the_new_parent()
    {
        var box = Box("Box", 10, 10, 100, 100);
        box.LocalPosition = new Vector3(50, 60, 0);
        Assert.Equal(new Vector2(50, 60), box.AnchoredPosition);

        var small = Box("Small", 0, 0, 200, 100);
        var filler = RectTransform.Create("Filler");
        filler.Stretch();
        filler.SetParent(small, false);
        // Filler was stretched while it had no parent, so this size can come only from fitting its
        // anchors to Small.
        Assert.Equal(new Vector2(200, 100), filler.Size);
    }

    [Fact]
    public void Rotation_and_negative_scale_carry_into_the_corners_on_screen()
    {
        var box = Box("Box", 600, 300, 100, 50);
        box.Pivot = new Vector2(0.5f, 0.5f);
        // The pivot is now the centre, so the position is set again to keep the rectangle centred
        // on (640, 360), with half sizes of 50 and 25.
        box.AnchoredPosition = new Vector2(640, 360);
        box.LocalScale = new Vector3(-1, 1, 1);
        box.SceneObject.AddComponent<Image>();
        Frame();
        var vertices = Canvas.DrawList.Vertices;
        // Mirrored: the rectangle's left edge is drawn on the right.
        Assert.Equal(690, vertices[0].Position.X, 2);
        Assert.Equal(335, vertices[0].Position.Y, 2);

        box.LocalScale = Vector3.One;
        box.LocalEulerAngles = new Vector3(0, 0, 90);
        Frame();
        vertices = Canvas.DrawList.Vertices;
        // A quarter turn takes the lower left corner from (-50, -25) to (25, -50) about the
        // centre, which gives (665, 310).
        Assert.Equal(665, vertices[0].Position.X, 2);
        Assert.Equal(310, vertices[0].Position.Y, 2);
    }
}
