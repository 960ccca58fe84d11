/*
 * Checks that scenery hiding a registered player from the camera is faded, and that it gets its
 * own look back afterwards. Each test places a camera, registers a player and sets simple rocks on
 * or off the line between them, then steps enough frames for the fade to settle before reading
 * AlphaOf. Materials flagged as clearing sight take another path: their alpha stays at 1 and
 * OcclusionFader.Clearing describes the space to be thinned. The fader is static, so its state is
 * read through the class and not through an instance.
 */
using Stage;

namespace Stage.Tests;

public sealed class OcclusionFaderTests : EngineFixture
{
    /// <summary>
    /// Three vertices are enough here: they include two opposite corners, so the mesh's bounds form
    /// a cube of the given size centred on the rock's position.
    /// </summary>
    private static MeshRenderer Rock(Vector3 position, float size = 1f)
    {
        var rock = new SceneObject("rock");
        rock.Transform.Position = position;
        var mesh = new Mesh
        {
            Vertices = [new Vector3(-0.5f, -0.5f, -0.5f) * size, new Vector3(0.5f, 0.5f, 0.5f) * size,
                new Vector3(0.5f, -0.5f, 0.5f) * size],
            Triangles = [0, 1, 2],
        };
        rock.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = rock.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Color = new Color(0.5f, 0.4f, 0.3f) };
        return renderer;
    }

    [Fact]
    public void What_stands_between_camera_and_player_fades_and_comes_back_when_it_moves_away()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0.5f, -10);
        var player = new SceneObject("player");
        OcclusionFader.Register(player);
        var between = Rock(new Vector3(0, 0.5f, -5));
        var aside = Rock(new Vector3(4, 0.5f, -5));
        // Kept before any frame runs, because fading puts a different, transparent material on the
        // renderer; the end of the test checks that this very instance is back and was not
        // altered.
        var original = between.Material!;

        Frames(20);
        Assert.Equal(OcclusionFader.FadedAlpha, OcclusionFader.AlphaOf(between), 3);
        Assert.Equal(1f, OcclusionFader.AlphaOf(aside));
        Assert.True(between.Material!.Transparent);
        Assert.Equal(0.3f, between.Material.Color.A, 3);
        Assert.False(aside.Material!.Transparent);

        // At x = -4 the rock is clear of the line, and 20 frames give the fade time to run back
        // and release it.
        between.Transform.Position = new Vector3(-4, 0.5f, -5);
        Frames(20);
        Assert.Equal(0, OcclusionFader.FadedCount);
        Assert.Same(original, between.Material);
        Assert.False(original.Transparent);
    }

    [Fact]
    public void Only_what_the_line_of_sight_crosses_fades_and_never_the_player_itself()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0.5f, -10);
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(10, 0, 0);
        OcclusionFader.Register(player);
        var crossing = Rock(new Vector3(5, 0.5f, -5));
        // The sight line runs diagonally from (0, -10) to (10, 0) in x and z. At z = -8 it is at x
        // = 2, so this rock is off the line, yet inside the box spanned by camera and player; a
        // test against that box alone would fade it.
        var beside = Rock(new Vector3(8, 0.5f, -8));
        // This one lies on the same line but past the player, so it hides nothing.
        var beyond = Rock(new Vector3(15, 0.5f, 5));
        var own = Rock(Vector3.Zero);
        own.Transform.SetParent(player.Transform);
        // Set after parenting, so it counts from the player and lands at x = 8, z = -2, right on
        // the line. Only belonging to the player keeps it solid.
        own.Transform.LocalPosition = new Vector3(-2, 0.5f, -2);

        Frames(20);

        Assert.Equal(OcclusionFader.FadedAlpha, OcclusionFader.AlphaOf(crossing), 3);
        Assert.All([beside, beyond, own], renderer => Assert.Equal(1f, OcclusionFader.AlphaOf(renderer)));
        Assert.Equal(1, OcclusionFader.FadedCount);
    }

    [Fact]
    public void Scenery_that_clears_for_sight_is_thinned_along_the_line_and_over_the_camera_not_faded_whole()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 3f, -10);
        var player = new SceneObject("player");
        OcclusionFader.Register(player);
        var stand = Rock(new Vector3(0, 2f, -5));
        // The line passes the rock at height 1.75, inside its span of 1.5 to 2.5, so it would fade
        // like any other if its material did not clear sight.
        stand.Material = new Material { ClearsSight = true };
        Frames(5);

        Assert.Equal(1f, OcclusionFader.AlphaOf(stand));
        var clearing = OcclusionFader.Clearing;
        Assert.True(clearing.IsOpen);
        Assert.Equal(OcclusionFader.FadedAlpha, clearing.Alpha);
        // The tube from the eye to the player's body, and the column round and over the eye.
        var middle = Vector3.Lerp(camera.Transform.Position, new Vector3(0, 0.5f, 0), 0.5f);
        Assert.Equal(1f, clearing.Depth(middle));
        Assert.Equal(1f, clearing.Depth(camera.Transform.Position + new Vector3(1, 4, 0)));
        // Near the rim the depth is partial, so the opening has a soft edge and not a hard cut.
        Assert.InRange(clearing.Depth(middle + new Vector3(OcclusionFader.ClearingRadius * 0.9f, 0, 0)), 0.01f, 0.99f);
        Assert.Equal(0f, clearing.Depth(middle + new Vector3(3, 0, 0)));
        // The tube ends at the player: a point 1.5 behind the body is untouched. The column over
        // the eye likewise does not reach 3 below it.
        Assert.Equal(0f, clearing.Depth(new Vector3(0, 0.5f, 1.5f)));
        Assert.Equal(0f, clearing.Depth(camera.Transform.Position + new Vector3(0, -3, 0)));

        OcclusionFader.Unregister(player);
        Frame();
        Assert.False(OcclusionFader.Clearing.IsOpen);
    }

    [Fact]
    public void A_body_round_the_camera_fades_but_not_what_holds_the_player_nor_water_the_camera_hangs_over()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1.5f, -4);
        var player = new SceneObject("player");
        OcclusionFader.Register(player);
        // A big mob pressed up behind the player, the camera inside its box.
        var mob = Rock(new Vector3(0, 1.2f, -3.6f), size: 2f);
        // The ground round the player, and water under the camera.
        var ground = Rock(new Vector3(0, 0, -1), size: 12f);
        var water = Rock(new Vector3(0, 1.4f, -4.5f), size: 2f);
        // This box holds the camera and not the player, just as the mob's does, so the water flag
        // alone keeps it solid.
        water.Material = new Material { Water = true };

        Frames(20);

        Assert.Equal(OcclusionFader.FadedAlpha, OcclusionFader.AlphaOf(mob), 3);
        Assert.All([ground, water], renderer => Assert.Equal(1f, OcclusionFader.AlphaOf(renderer)));
    }

    [Fact]
    public void The_parts_of_a_rig_that_no_camera_sees_are_passed_over_until_a_camera_may_see_them()
    {
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0.5f, -10);
        // Turned to face -z, the camera has the rock behind it, although the rock still lies on
        // the line to the player.
        camera.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        var player = new SceneObject("player");
        OcclusionFader.Register(player);
        var rig = new SceneObject("rig");
        rig.Transform.Position = new Vector3(0, 0.5f, -5);
        var part = Rock(Vector3.Zero);
        // Parenting without keeping the world position leaves the local zero in place, so the rock
        // moves to the rig's spot on the line.
        part.Transform.SetParent(rig.Transform, false);
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Stand",
            new AnimationClip("stand").Position("", 0f, rig.Transform.LocalPosition));
        var animator = rig.AddComponent<Animator>();
        animator.Controller = controller;
        animator.CullWhenUnseen = true;

        Frames(20);
        Assert.Equal(1f, OcclusionFader.AlphaOf(part));

        // Only the view direction changes; the rock now fades because its rig may be seen.
        camera.Transform.Rotation = Quaternion.Identity;
        Frames(20);
        Assert.Equal(OcclusionFader.FadedAlpha, OcclusionFader.AlphaOf(part), 3);
    }
}
