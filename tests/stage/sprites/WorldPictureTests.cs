/*
 * Checks where a sprite's corners fall in the world, and which sprites and texts the engine lists
 * for drawing. The second test compares the static All lists exactly, so nothing else may be live
 * when it starts.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests;

public sealed class WorldPictureTests : EngineFixture
{
    [Fact]
    public void A_sprite_lies_round_its_pivot_in_the_objects_plane()
    {
        var ring = new SceneObject("ring").AddComponent<SpriteRenderer>();
        ring.Size = new Vector2(4, 2);
        // The pivot is the middle of the bottom edge, so the picture spans -2 to 2 across and 0 to
        // 2 up. Placed at (10, 0, 5) and laid flat, that is x 8 to 12 and z 5 to 7, with corners
        // running bottom left, bottom right, top right, top left.
        ring.Pivot = new Vector2(0.5f, 0f);
        ring.Transform.Position = new Vector3(10, 0, 5);
        // Laid flat on the ground: the picture's up runs along the world's +z.
        ring.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        Span<Vector3> corners = stackalloc Vector3[4];
        ring.GetWorldCorners(corners);

        Assert.True(new Vector3(8, 0, 5) == corners[0], corners[0].ToString(null, CultureInfo.InvariantCulture));
        Assert.True(new Vector3(12, 0, 5) == corners[1], corners[1].ToString(null, CultureInfo.InvariantCulture));
        Assert.True(new Vector3(12, 0, 7) == corners[2], corners[2].ToString(null, CultureInfo.InvariantCulture));
        Assert.True(new Vector3(8, 0, 7) == corners[3], corners[3].ToString(null, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Only_enabled_pictures_and_texts_are_drawn_and_a_clone_keeps_its_words()
    {
        var plate = new SceneObject("plate");
        var text = plate.AddComponent<WorldText>();
        text.Text = "Fox 12";
        text.Alignment = WorldTextAlignment.Left;
        var mark = plate.AddComponent<SpriteRenderer>();
        Assert.Equal([text], WorldText.All.ToArray());
        Assert.Equal([mark], SpriteRenderer.All.ToArray());

        var copy = EngineObject.Clone(plate).GetComponent<WorldText>()!;
        Assert.Equal("Fox 12", copy.Text);
        Assert.Equal(WorldTextAlignment.Left, copy.Alignment);
        Assert.Equal(2, WorldText.All.Length);

        // Deactivating the first object must drop both its components and leave the clone's
        // listed.
        plate.SetActive(false);
        Assert.Equal([copy], WorldText.All.ToArray());
        Assert.Equal([copy.GetComponent<SpriteRenderer>()!], SpriteRenderer.All.ToArray());
    }
}
