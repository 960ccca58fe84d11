/*
 * Checks the engine state that drawing a scene depends on: the list of live mesh renderers, their
 * materials and world bounds, fog and quality. xUnit builds a new instance for each test case, so
 * the constructor resets the engine beforehand and Dispose destroys the objects noted in _made
 * afterwards. Renderer tests build their objects with MakeRenderer and count them through
 * LiveCountOf. Fog and quality are static settings, so the tests that change them save the old
 * values and put them back in a finally block.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests.Rendering;

public sealed class SceneDescriptionTests : IDisposable
{
    /// <summary>
    /// Objects for Dispose to destroy. A test may already have destroyed one or reset the engine,
    /// so DestroyImmediate has to bear being called on such an object.
    /// </summary>
    readonly List<SceneObject> _made = [];

    public SceneDescriptionTests() => Engine.ResetForTests();

    [Fact]
    public void Renderers_join_the_live_list_when_enabled_and_leave_when_disabled_or_destroyed()
    {
        var a = MakeRenderer(Vector3.Zero);
        var b = MakeRenderer(Vector3.One);
        Assert.Equal(2, LiveCountOf(a, b));

        b.Enabled = false;
        Assert.Equal(1, LiveCountOf(a, b));
        b.Enabled = true;
        // Here the component stays enabled and its object goes inactive, which must also take it
        // off the list; b alone is left.
        a.SceneObject.SetActive(false);
        Assert.Equal(1, LiveCountOf(a, b));
        EngineObject.DestroyImmediate(b.SceneObject);
        Assert.Equal(0, LiveCountOf(a, b));
    }

    [Fact]
    public void A_fresh_start_for_tests_forgets_the_live_renderers()
    {
        var forgotten = MakeRenderer(Vector3.Zero);

        Engine.ResetForTests();

        Assert.Equal(0, LiveCountOf(forgotten));
    }

    [Fact]
    public void A_clone_draws_too_and_shares_its_material()
    {
        var original = MakeRenderer(Vector3.Zero);
        original.CastShadows = false;

        var copy = EngineObject.Clone(original.SceneObject);
        // The clone does not come from MakeRenderer, so it has to be noted here for Dispose to
        // reach it.
        _made.Add(copy);
        var renderer = copy.GetComponent<MeshRenderer>()!;

        Assert.Equal(2, LiveCountOf(original, renderer));
        Assert.Same(original.Material, renderer.Material);
        Assert.False(renderer.CastShadows);
        Assert.Same(original.Mesh, renderer.Mesh);
    }

    [Fact]
    public void Materials_are_copied_in_and_out_of_a_renderer()
    {
        var renderer = MakeRenderer(Vector3.Zero);
        var first = new Stage.Material();
        Stage.Material[] given = [first, new Stage.Material()];

        renderer.Materials = given;
        // Both writes go to arrays outside the renderer: the one handed in and the one the getter
        // returned. If either were shared, slot 0 would lose first or slot 1 would become it.
        given[0] = new Stage.Material();
        renderer.Materials[1] = first;

        Assert.Same(first, renderer.Material);
        Assert.NotSame(first, renderer.Materials[1]);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        var renderer = MakeRenderer(new Vector3(10f, 0f, 0f));
        renderer.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        var bounds = renderer.Bounds;

        // The unit box from 0 to 1 on each axis, stretched on x, then turned so x runs along -z.
        Assert.True(bounds.Min == new Vector3(10f, 0f, -2f), string.Create(CultureInfo.InvariantCulture,
            $"min {bounds.Min}"));
        Assert.True(bounds.Max == new Vector3(11f, 1f, 0f), string.Create(CultureInfo.InvariantCulture,
            $"max {bounds.Max}"));
    }

    [Fact]
    public void A_material_copy_keeps_every_setting_and_the_queue_follows_transparency()
    {
        var texture = new Stage.Texture2D(2, 2);
        var source = new Stage.Material { Color = Color.Red, MainTexture = texture, Unlit = true, Water = true };
        source.SetColor("_Tint", Color.Blue);

        var copy = new Stage.Material(source);

        Assert.Equal((Color.Red, texture, true, true), (copy.Color, copy.MainTexture, copy.Unlit, copy.Water));
        Assert.Equal(Color.Blue, copy.GetColor("_Tint"));
        Assert.True(copy.IsBlended);
        Assert.Equal(Stage.Material.OpaqueQueue, new Stage.Material().RenderQueue);
        Assert.NotEqual(source.GetHashCode(), copy.GetHashCode());
    }

    /// <summary>
    /// Columns are fog on, linear, distance and expected cover. With fog from 30 to 140, a distance
    /// of 85 gives (85 - 30) / 110 = 0.5, while 10 and 1000 fall outside the range and are held to
    /// 0 and 1.
    /// </summary>
    public static TheoryData<bool, bool, float, float> FogCases => new()
    {
        { false, true, 500f, 0f },
        { true, true, 10f, 0f },
        { true, true, 85f, 0.5f },
        { true, true, 1000f, 1f },
        { true, false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(FogCases))]
    public void Fog_covers_by_distance_and_its_switch_turns_it_off(bool on, bool linear, float distance,
        float expected)
    {
        // Saved before anything is assigned, so that a failed assertion cannot leave this case's
        // fog behind for other tests.
        var before = (RenderSettings.Fog, RenderSettings.LinearFog, RenderSettings.FogStart, RenderSettings.FogEnd);
        (RenderSettings.Fog, RenderSettings.LinearFog) = (on, linear);
        (RenderSettings.FogStart, RenderSettings.FogEnd) = (30f, 140f);
        try
        {
            Assert.Equal(expected, RenderSettings.FogAmount(distance), 1e-4f);
        }
        finally
        {
            (RenderSettings.Fog, RenderSettings.LinearFog, RenderSettings.FogStart, RenderSettings.FogEnd) = before;
        }
    }

    [Fact]
    public void Quality_levels_turn_on_the_shadow_map_above_low()
    {
        var before = QualitySettings.Level;
        try
        {
            QualitySettings.SetQualityLevel(0);
            Assert.False(QualitySettings.ShadowMap);
            // An index of 7 must end at High rather than throw or be stored as it is.
            QualitySettings.SetQualityLevel(7);
            Assert.Equal(QualityLevel.High, QualitySettings.Level);
            Assert.True(QualitySettings.ShadowMap);
            Assert.True(QualitySettings.ShadowMapSize > 0);
        }
        finally
        {
            QualitySettings.Level = before;
        }
    }

    /// <summary>
    /// Counts just the renderers passed in, so others on the live list do not disturb the result.
    /// </summary>
    static int LiveCountOf(params MeshRenderer[] renderers)
    {
        int count = 0;
        foreach (var live in MeshRenderer.Live)
            count += renderers.Contains(live) ? 1 : 0;
        return count;
    }

    MeshRenderer MakeRenderer(Vector3 position)
    {
        var mesh = new Stage.Mesh();
        // One triangle is enough: its corners reach from 0 to 1 on each axis, which gives the unit
        // box the bounds test works from.
        mesh.SetVertices([Vector3.Zero, Vector3.One, new Vector3(1f, 0f, 0f)]);
        mesh.Triangles = [0, 1, 2];
        var holder = new SceneObject("Thing");
        holder.Transform.Position = position;
        holder.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Material = new Stage.Material();
        _made.Add(holder);
        return renderer;
    }

    public void Dispose()
    {
        foreach (var holder in _made)
            EngineObject.DestroyImmediate(holder);
    }
}
