using System.Globalization;
using Raylib_cs;
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>
/// The stretch of a camera's reduced picture over the window, drawn for real: a white board with a slanting edge
/// on black, in a picture of half the window's size, as Low draws a battle.
/// </summary>
[Collection(StageCollection.Name)]
public sealed class UpscaleTests
{
    [Fact]
    public void A_half_size_picture_is_stretched_with_soft_edges_unless_point_filtering_is_asked_for()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        OwnWindow.Run(() =>
        {
            using var renderer = new SceneRenderer();
            var smooth = SteepestSteps(renderer, pointFilter: false);
            var blocky = SteepestSteps(renderer, pointFilter: true);

            // Point filtering keeps the half-size picture's blocks: black beside white, the full step at once.
            Assert.True(blocky.Average() > 230, string.Create(CultureInfo.InvariantCulture,
                $"point filtering stepped at most {blocky.Average()} on average"));
            // A bare bilinear stretch still climbs half the way between two neighbouring pixels; the smoothed
            // edge climbs in far gentler steps.
            Assert.True(smooth.Average() < 100, string.Create(CultureInfo.InvariantCulture,
                $"the smooth stretch stepped at most {smooth.Average()} on average"));
        });
        Assert.Equal(display, Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>Per row across the board's slanting edge, the largest change in grey between neighbouring pixels.</summary>
    static int[] SteepestSteps(SceneRenderer renderer, bool pointFilter)
    {
        Engine.ResetForTests();
        Engine.Start();
        RenderSettings.Fog = false;
        var view = new SceneObject("Camera");
        var camera = view.AddComponent<Stage.Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Stage.Color.Black;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        camera.TargetTexture = new Stage.RenderTexture(width / 2, height / 2) { PointFilter = pointFilter };
        camera.TargetOnScreen = true;
        view.Transform.Position = new Stage.Vector3(0f, 0f, -6f);
        var board = new SceneObject("Board");
        // 8 m wide, reaching from well left of the middle to far past the right edge.
        board.AddComponent<MeshFilter>().Mesh = Shapes.Quad("Board", -2f, -20f, 30f, 20f);
        board.AddComponent<MeshRenderer>().Material = new Stage.Material { Unlit = true, Color = Stage.Color.White };
        // Turned a little off upright, so its left edge crosses every row at its own place.
        board.Transform.Rotation = Stage.Quaternion.Euler(0f, 0f, 12f);

        var picture = OwnWindow.Draw(renderer, frames: 3);
        var steps = new List<int>();
        for (int y = height / 4; y < height * 3 / 4; y += 3)
        {
            int steepest = 0;
            for (int px = 1; px < width / 2; px++)
            {
                int step = Math.Abs(picture.Grey(px, y) - picture.Grey(px - 1, y));
                steepest = Math.Max(steepest, step);
            }
            steps.Add(steepest);
        }
        EngineObject.DestroyImmediate(view);
        EngineObject.DestroyImmediate(board);
        return [.. steps];
    }
}
