/*
 * Checks the geometry a canvas hands to the renderer: which items it holds, in which order, where
 * their vertices lie and when the list is built again. A test sets up boxes and graphics, runs
 * Frame to have the canvas rebuild, and then reads Items, Vertices and Glyphs from DrawList. What
 * it read before a Frame no longer describes the canvas after a change, so lists are copied or
 * read anew. Shapes with many small triangles are compared by covered area, through the Area
 * helper, and not vertex by vertex. Rebuilds are counted by DrawList.Version.
 */
using System.Globalization;
using Stage.Interface;

namespace Stage.Tests.Interface;

public class DrawListTests : InterfaceFixture
{
    [Fact]
    public void Items_follow_sibling_order_and_a_mask_clips_its_children()
    {
        var back = Box("Back", 0, 0, 400, 400);
        back.SceneObject.AddComponent<Image>().Color = Color.Red;
        back.SceneObject.AddComponent<Mask>();
        var front = Box("Front", back, 300, 300, 200, 200);
        front.SceneObject.AddComponent<Label>().Text = "Hi";
        Frame();
        var items = Canvas.DrawList.Items.ToArray();
        // The parent's own triangles come before PushClip, so the mask clips what is below it and
        // not itself. PopClip closes the range, so later siblings are drawn unclipped.
        Assert.Equal([DrawKind.Triangles, DrawKind.PushClip, DrawKind.Text, DrawKind.PopClip],
            items.Select(i => i.Kind));
        Assert.Equal(new Rect(0, 0, 400, 400), items[1].Clip);
        // The label's box reaches from 300 to 500 and the mask ends at 400, so the text item has
        // to be marked as clipped.
        Assert.True(items[2].Clipped);
        Assert.Equal(2, Canvas.DrawList.Glyphs.Length);
        Assert.Equal(new Color32(255, 0, 0, 255), Canvas.DrawList.Vertices[0].Color);

        front.SetAsFirstSibling();
        back.SetAsLastSibling();
        var second = Box("Second", 0, 0, 10, 10);
        second.SceneObject.AddComponent<Image>();
        second.SetAsFirstSibling();
        Frame();
        // Second was made last but moved to the front of its siblings, and the first sibling is
        // drawn first, beneath the others.
        Assert.Same(second.SceneObject, Canvas.DrawList.Items[0].Source);
    }

    [Fact]
    public void World_canvases_draw_and_are_hit_under_every_screen_canvas_whatever_their_order()
    {
        // A name plate made after the interface, with a high order, still lies under the interface's buttons.
        var plate = Canvas.CreateInWorld("Plate", new Vector2(2, 1));
        plate.SortOrder = 50;
        var popups = Canvas.Create("Popups", sortOrder: -5);
        var turned = Canvas.Create("Turned", sortOrder: 10);
        turned.Mode = CanvasMode.World;
        // The list runs from bottom to top: world canvases first, by their own order (10, then
        // 50), and then the screen canvases, from -5 upwards.
        Assert.Equal([turned, plate, popups, Canvas], Canvas.All);

        // Once it is a screen canvas, the same order of 10 puts it above the others instead of at
        // the bottom.
        turned.Mode = CanvasMode.Screen;
        Assert.Equal([plate, popups, Canvas, turned], Canvas.All);
    }

    [Fact]
    public void A_canvas_grows_to_hold_more_than_it_started_with_and_loses_nothing()
    {
        for (var i = 0; i < 40; i++)
        {
            var box = Box("Box" + i.ToString(CultureInfo.InvariantCulture), i * 10, 0, 10, 10);
            box.SceneObject.AddComponent<Image>().Color = i == 39 ? Color.Blue : Color.Red;
            var label = Box("Label" + i.ToString(CultureInfo.InvariantCulture), box, 0, 0, 400, 10).SceneObject.AddComponent<Label>();
            label.Text = "abcdefghijklmnopqrst";
            label.Color = Color.Green;
        }
        Frame();

        Assert.Equal(40 * 20, Canvas.DrawList.Glyphs.Length);
        Assert.Equal(80, Canvas.DrawList.Items.Length);
        // Each box adds a triangle item and then a text item, 80 in all, so the last but one is
        // box 39. Its blue shows that the last data written is still in place after the growth.
        var lastBox = Canvas.DrawList.Items[^2];
        Assert.Equal(new Color32(0, 0, 255, 255), Canvas.DrawList.Vertices[lastBox.First].Color);
    }

    [Fact]
    public void A_screen_that_does_not_change_is_not_rebuilt_and_a_change_rebuilds_it()
    {
        var image = Box("Panel", 0, 0, 100, 100).SceneObject.AddComponent<Image>();
        Frame();
        var version = Canvas.DrawList.Version;
        // Frames without a change must leave the version alone; one changed colour then raises it
        // by exactly one, so a rebuild happens once per changed frame.
        Frames(3);
        Assert.Equal(version, Canvas.DrawList.Version);

        image.Color = Color.Green;
        Frame();
        Assert.Equal(version + 1, Canvas.DrawList.Version);

        image.SceneObject.SetActive(false);
        Frame();
        Assert.Equal(0, Canvas.DrawList.Vertices.Length);
        image.SceneObject.SetActive(true);
        // The move is made together with switching the object on again, and the rebuilt vertices
        // must already show it: the left edge lies at 5.
        image.Transform.LocalPosition = new Vector3(5, 0, 0);
        Frame();
        Assert.Equal(5, Canvas.DrawList.Vertices[0].Position.X, 3);
    }

    [Fact]
    public void A_world_canvas_is_rebuilt_when_its_camera_moves_and_not_while_all_stands_still()
    {
        var holder = new SceneObject("Camera");
        holder.Transform.Position = new Vector3(0, 0, -10);
        var camera = holder.AddComponent<Camera>();
        var plate = Canvas.CreateInWorld("Plate", new Vector2(2, 1), camera);
        plate.SceneObject.AddComponent<Image>();
        Frame();
        var version = plate.DrawList.Version;
        var left = plate.DrawList.Vertices[0].Position.X;
        Frames(3);
        Assert.Equal(version, plate.DrawList.Version);

        // The plate itself has not moved. Its vertices are in screen space, so a camera one unit
        // further right shows it further left and the list must be rebuilt.
        holder.Transform.Position = new Vector3(1, 0, -10);
        Frame();
        Assert.Equal(version + 1, plate.DrawList.Version);
        Assert.True(plate.DrawList.Vertices[0].Position.X < left, "the plate stayed where the camera had seen it");

        // The lens counts as well as the place: a new field of view changes the projection, so it
        // costs one more rebuild.
        camera.FieldOfView = 30;
        Frame();
        Assert.Equal(version + 2, plate.DrawList.Version);
        // Set again where it stands, the plate is not drawn again.
        plate.Transform.Position = plate.Transform.Position;
        Frame();
        Assert.Equal(version + 2, plate.DrawList.Version);
    }

    [Fact]
    public void Fills_cover_the_share_of_the_rectangle_they_are_set_to()
    {
        var image = Box("Bar", 0, 0, 200, 20).SceneObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 0.25f;
        Frame();
        // A quarter of the 200 wide bar, filled from the left, ends at 50.
        Assert.Equal(50, Canvas.DrawList.Vertices.ToArray().Max(v => v.Position.X), 3);

        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.5f;
        Frame();
        var area = Area(Canvas.DrawList.Vertices);
        // Half of 200 x 20 is 2000. Area is measured here because a radial fill has no single edge
        // to read off.
        Assert.Equal(2000, area, 1);

        // An empty fill must leave no vertices at all, not triangles of no size.
        image.FillAmount = 0;
        Frame();
        Assert.Equal(0, Canvas.DrawList.Vertices.Length);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.85f)]
    [InlineData(1f)]
    public void A_radial_fill_keeps_inside_its_rounded_corners(float amount)
    {
        // The cooldown dial of a round button: a square box whose corners are rounded into a circle.
        var image = Box("Dial", 100, 100, 80, 80).SceneObject.AddComponent<Image>();
        // With a radius of 40 on an 80 x 80 box the outline is a circle round (140, 140). No
        // vertex may lie farther out than that, give or take 0.01. At 0.5 the covered area is
        // about 2513, with one hundredth of the full circle, about 50, allowed either way.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.CornerRadius = 40;
        image.FillAmount = amount;
        Frame();

        var centre = new Vector2(140, 140);
        Assert.All(Canvas.DrawList.Vertices.ToArray(),
            v => Assert.InRange(Vector2.Distance(v.Position, centre), 0, 40.01f));
        // It still covers its share of the circle, within the polygon's few short chords.
        Assert.Equal(MathF.PI * 40 * 40 * amount, Area(Canvas.DrawList.Vertices), MathF.PI * 40 * 40 * 0.01f);

        // A box with smaller corners keeps its straight sides and rounds only the corners.
        image.CornerRadius = 10;
        image.FillAmount = 1;
        Frame();
        var vertices = Canvas.DrawList.Vertices.ToArray();
        Assert.Equal(180, vertices.Max(v => v.Position.X), 2);
        // The far corner's arc is centred at (170, 170), 10 in from (180, 180). A vertex passes if
        // it is within 10 of that point, or if it is not beyond 170 on both axes and so lies
        // outside the corner square.
        Assert.All(vertices, v => Assert.True(Vector2.Distance(v.Position, new Vector2(170, 170)) <= 10.01f
            || v.Position.X <= 170.01f || v.Position.Y <= 170.01f, string.Create(CultureInfo.InvariantCulture,
                $"{v.Position} lies in the cut corner")));
    }

    [Fact]
    public void Rounded_panels_sliced_sprites_and_outlines_keep_their_shape()
    {
        var panel = Box("Panel", 0, 0, 200, 100);
        var image = panel.SceneObject.AddComponent<Image>();
        image.CornerRadius = 20;
        Frame();
        var rounded = Area(Canvas.DrawList.Vertices);
        // The four corner squares of 20 x 20 are taken off and a circle of radius 20 is put back,
        // about 19657. The bounds use 3.1 and 3.15 for pi, because short chords cover slightly
        // less than the true arc.
        Assert.InRange(rounded, (200 * 100) - (4 * 400) + (3.1 * 400), (200 * 100) - (4 * 400) + (3.15 * 400));

        var texture = new Texture2D(30, 30);
        image.Sprite = new Sprite(texture, border: new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;
        image.CornerRadius = 0;
        Frame();
        var vertices = Canvas.DrawList.Vertices.ToArray();
        // Borders cut the sprite into 3 x 3 cells of 6 vertices each.
        Assert.Equal(9 * 6, vertices.Length);
        Assert.Same(texture, Canvas.DrawList.Items[0].Texture);
        // The border stays 10 pixels wide on the panel whatever the panel's size. In the 30 pixel
        // texture it is one third, so (10, 10) maps to 1/3 and (190, 90) to 2/3.
        Assert.Contains(vertices, v => v.Position == new Vector2(10, 10) && v.Uv == new Vector2(1 / 3f, 1 / 3f));
        Assert.Contains(vertices, v => v.Position == new Vector2(190, 90) && v.Uv == new Vector2(2 / 3f, 2 / 3f));

        panel.SceneObject.AddComponent<Outline>().Width = 4;
        Frame();
        // A band 4 wide round the edges, its outer corners rounded by its width.
        var band = Area(Canvas.DrawList.Vertices[..Canvas.DrawList.Items[0].Count]);
        Assert.InRange(band, (2 * 300 * 4) + (3.1 * 16), (2 * 300 * 4) + (3.15 * 16));
    }

    [Fact]
    public void A_sprite_over_an_unloaded_texture_loads_it_again_on_its_next_use()
    {
        var made = 0;
        Assets.Register("Textures/Icons", () =>
        {
            made++;
            return new Texture2D(4, 4);
        });
        var sprite = Sprite.FromPath("Textures/Icons", new Rect(0, 0, 2, 2));
        var first = sprite.Texture;
        Assert.Same(first, sprite.Texture);
        // Unloading drops the cached texture, but the sprite knows its path, so the next read runs
        // the registered loader again. The two reads before it shared one load, hence a count of 2
        // and not 3.
        Assets.Unload("Textures/Icons");
        var second = sprite.Texture;
        Assert.NotSame(first, second);
        Assert.Equal(2, made);
        // The rectangle is given in pixels: 2 of 4 make 0.5.
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), sprite.UvRect);
    }

    [Fact]
    public void A_group_fades_everything_below_it_and_text_is_sized_in_real_pixels()
    {
        var panel = Box("Panel", 0, 0, 300, 100);
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = RectTransform.Create("Label", panel);
        label.Stretch();
        label.SceneObject.AddComponent<Label>().Text = "A";
        Stage.Screen.SetSize(2560, 1440);
        Frame();
        var glyph = Canvas.DrawList.Glyphs[0];
        Assert.Equal(48, glyph.PixelSize, 2);
        // Half of 255 is 127.5, rounded up to 128: the group's alpha is already multiplied into
        // the glyph, though the group sits on the parent.
        Assert.Equal(128, glyph.Color.A);
    }

    // The signed area the triangles cover, in square pixels.
    private static float Area(ReadOnlySpan<InterfaceVertex> vertices)
    {
        // Each triangle adds half the absolute cross product of two of its sides, so winding does
        // not matter, and triangles that overlap count twice. Corners (0, 0), (10, 0) and (0, 10)
        // add 50. An empty list gives 0.
        float area = 0;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }
        return area;
    }
}
