using System.Globalization;
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>
/// The lit shader's programs and the shadow map, drawn for real: every program a draw can ask for builds, and a
/// box standing on the ground in the sun throws a shadow that is hard on Medium and soft on High.
/// </summary>
[Collection(StageCollection.Name)]
public sealed class ShadowTests
{
    [Fact]
    public void Every_program_a_draw_can_ask_for_builds()
    {
        OwnWindow.Run(() =>
        {
            using var programs = new LitPrograms();
            var built = new HashSet<LitProgram>();
            foreach (int taps in (int[])[0, 1, 4])
            {
                foreach (bool graded in (bool[])[false, true])
                {
                    foreach (float clearing in (float[])[0f, 1f])
                    {
                        var light = new FrameLight { ShadowTaps = taps, Grade = graded, ClearAmount = clearing };
                        programs.BeginFrame(light, 0f);
                        for (int flags = 0; flags <= (int)LitProgram.Flags.ClearsSight * 2 - 1; flags++)
                        {
                            foreach (bool instanced in (bool[])[false, true])
                                built.Add(programs.For(instanced, (LitProgram.Flags)flags));
                        }
                    }
                }
            }
            // Vertex colours are the one thing a program takes per draw; everything else makes a program of its own.
            Assert.True(built.Count > 100, string.Create(CultureInfo.InvariantCulture, $"{built.Count} programs"));
        });
    }

    [Fact]
    public void A_standing_box_throws_a_hard_shadow_on_Medium_and_a_soft_one_on_High()
    {
        OwnWindow.Run(() =>
        {
            using var renderer = new SceneRenderer();
            var medium = ShadowEdges(renderer, QualityLevel.Medium);
            var high = ShadowEdges(renderer, QualityLevel.High);

            foreach (var (level, edges) in (ReadOnlySpan<(string, Edges)>)[("Medium", medium), ("High", high)])
            {
                Assert.True(edges.Shadow < edges.Lit * 0.7, string.Create(CultureInfo.InvariantCulture,
                    $"{level}: no shadow, ground {edges.Lit} and {edges.Shadow} under the box's shadow"));
            }
            Assert.True(medium.Between <= 2, string.Create(CultureInfo.InvariantCulture,
                $"Medium's edges took {medium.Between} pixels between light and shadow"));
            Assert.True(high.Between >= 6, string.Create(CultureInfo.InvariantCulture,
                $"High's edges took {high.Between} pixels between light and shadow"));
        });
    }

    /// <summary>The ground's grey in the sun and in full shadow, and how many pixels lie between the two.</summary>
    readonly record struct Edges(int Lit, int Shadow, int Between);

    /// <summary>
    /// Seen from straight above, a 4 m box on white ground with the sun at 45 degrees from the left: its shadow is
    /// a strip a metre wide running right, and the picture's column through the strip crosses both its long edges.
    /// </summary>
    static Edges ShadowEdges(SceneRenderer renderer, QualityLevel level)
    {
        Engine.ResetForTests();
        Engine.Start();
        QualitySettings.Level = level;
        // The vignette would darken the ground towards the edges; the shadow's edges are what is looked at.
        QualitySettings.PostProcessingEnabled = false;
        RenderSettings.Fog = false;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Stage.Quaternion.LookRotation(new Stage.Vector3(1f, -1f, 0f).Normalized,
            Stage.Vector3.Up);
        sun.AddComponent<Light>();
        var view = new SceneObject("Camera");
        var camera = view.AddComponent<Stage.Camera>();
        camera.FieldOfView = 60f;
        view.Transform.SetPositionAndRotation(new Stage.Vector3(0f, 6f, 0f),
            Stage.Quaternion.LookRotation(Stage.Vector3.Down, Stage.Vector3.Forward));
        var white = new Stage.Material { Color = new Stage.Color(0.5f, 0.5f, 0.5f) };
        var ground = Shapes.Place(Shapes.Box(new Stage.Vector3(0f, -0.5f, 0f), new Stage.Vector3(40f, 1f, 40f)), white,
            Stage.Vector3.Zero, Stage.Vector3.Zero, Stage.Vector3.One);
        var box = Shapes.Place(Shapes.Box(new Stage.Vector3(-3f, 2f, 0f), new Stage.Vector3(1f, 4f, 1f)), white,
            Stage.Vector3.Zero, Stage.Vector3.Zero, Stage.Vector3.One);

        var picture = OwnWindow.Draw(renderer, frames: 3);
        // The column a metre right of the box's side, where the strip is shadow from its middle out to its edges.
        var column = camera.WorldToViewportPoint(new Stage.Vector3(-1.5f, 0f, 0f));
        int x = (int)(column.X * picture.Width);
        var greys = Enumerable.Range(0, picture.Height).Select(y => picture.Grey(x, y)).ToList();
        foreach (var made in (SceneObject[])[sun, view, ground, box])
            EngineObject.DestroyImmediate(made);
        int lit = greys.Max(), shadow = greys.Min();
        int between = greys.Count(g => g > shadow + ((lit - shadow) / 10) && g < lit - ((lit - shadow) / 10));
        return new Edges(lit, shadow, between);
    }
}
