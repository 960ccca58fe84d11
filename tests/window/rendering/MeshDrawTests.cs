using System.Globalization;
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>Meshes drawn for real, as their triangles say, alone or in batches.</summary>
[Collection(StageCollection.Name)]
public sealed class MeshDrawTests
{
    [Fact]
    public void A_square_of_two_triangles_over_four_shared_corners_is_drawn_whole()
    {
        OwnWindow.Run(() =>
        {
            using var renderer = new SceneRenderer();
            Engine.Start();
            var view = new SceneObject("Camera");
            var camera = view.AddComponent<Stage.Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Stage.Color.Black;
            view.Transform.Position = new Stage.Vector3(0f, 0f, -4f);
            // Far wider than the view, facing it; the second triangle takes two corners of the first.
            Shapes.Place(Shapes.Quad("Square", -20f, -20f, 20f, 20f),
                new Stage.Material { Unlit = true, Color = Stage.Color.Red },
                Stage.Vector3.Zero, Stage.Vector3.Zero, Stage.Vector3.One);

            var picture = OwnWindow.Draw(renderer, frames: 2);
            int black = 0;
            for (int y = 0; y < picture.Height; y += 4)
            {
                for (int x = 0; x < picture.Width; x += 4)
                {
                    if (picture[x, y].R < 128)
                        black++;
                }
            }

            Assert.Equal(0, black);
        });
    }

    [Fact]
    public void Small_parts_drawn_in_batches_look_as_they_do_drawn_one_by_one()
    {
        OwnWindow.Run(() =>
        {
            using var renderer = new SceneRenderer();
            Engine.Start();
            QualitySettings.Level = QualityLevel.Medium;
            RenderSettings.Fog = false;
            var sun = new SceneObject("Sun");
            sun.Transform.Rotation = Stage.Quaternion.LookRotation(new Stage.Vector3(1f, -1.5f, 0.5f).Normalized,
                Stage.Vector3.Up);
            sun.AddComponent<Light>();
            var view = new SceneObject("Camera");
            view.AddComponent<Stage.Camera>();
            view.Transform.SetPositionAndRotation(new Stage.Vector3(0f, 6f, -7f),
                Stage.Quaternion.LookRotation(new Stage.Vector3(0f, -6f, 7f).Normalized, Stage.Vector3.Up));
            Stage.Material red = new() { Color = new(0.8f, 0.15f, 0.1f) }, blue = new() { Color = new(0.2f, 0.3f, 0.8f) };
            Shapes.Place(Shapes.Box(new(0f, -0.5f, 0f), new(20f, 1f, 20f)), new() { Color = new(0.5f, 0.5f, 0.5f) },
                Stage.Vector3.Zero, Stage.Vector3.Zero, Stage.Vector3.One);
            // Turned, stretched and mirrored, in two looks: the lit faces show whether each normal turned right,
            // and the shadows whether the sun's depth took the batched corners where they stand.
            var cube = Shapes.Box(new(0f, 0.5f, 0f), Stage.Vector3.One);
            (Stage.Vector3 At, Stage.Vector3 Turn, Stage.Vector3 Scale)[] boxes =
            [
                (new(-3f, 0f, 1f), new(0f, 30f, 0f), new(1f, 2f, 1f)),
                (new(-1f, 0f, -1f), new(20f, 45f, 10f), new(1.5f, 0.6f, 1f)),
                (new(1f, 0f, 1.5f), new(0f, -60f, 0f), new(-1f, 1.5f, 1f)),
                (new(3f, 0f, 0f), new(-15f, 10f, 35f), Stage.Vector3.One),
                (new(0f, 1.5f, 3f), new(45f, 45f, 0f), new(0.8f, 0.8f, 2f)),
            ];
            for (int i = 0; i < boxes.Length; i++)
                Shapes.Place(cube, i % 2 == 0 ? red : blue, boxes[i].At, boxes[i].Turn, boxes[i].Scale);
            // A row of many equal parts, which stays one instanced draw beside the batch of its look.
            var small = Shapes.Box(new(0f, 0.15f, 0f), new(0.3f, 0.3f, 0.3f));
            for (int i = 0; i < 20; i++)
                Shapes.Place(small, blue, new(-4.75f + (i * 0.5f), 0f, -3f), new(0f, i * 9f, 0f), Stage.Vector3.One);

            // Pebbles of fifteen shapes, eight of each: more corners than a batch first has room for.
            var pebbles = Enumerable.Range(0, 15)
                .Select(k => Shapes.Box(new(0f, 0.1f, 0f), new(0.15f + (k * 0.01f), 0.2f, 0.2f))).ToArray();
            for (int i = 0; i < 120; i++)
                Shapes.Place(pebbles[i % 15], i % 3 == 0 ? blue : red, new(-5.5f + (i % 12), 0f, -2f + (i / 12 * 0.5f)),
                    new(0f, i * 13f, 0f), Stage.Vector3.One);

            renderer.Batching = false;
            var alone = OwnWindow.Draw(renderer, frames: 3);
            int aloneCalls = renderer.DrawCalls;
            // The first frame batched, the one in which the batches grow to hold what it draws.
            renderer.Batching = true;
            var batched = OwnWindow.Draw(renderer, frames: 1);
            int batchedCalls = renderer.DrawCalls;

            int differ = 0, reds = 0, pixels = alone.Width * alone.Height;
            for (int y = 0; y < alone.Height; y++)
            {
                for (int x = 0; x < alone.Width; x++)
                {
                    var (a, b) = (alone[x, y], batched[x, y]);
                    if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 24)
                        differ++;
                    if (b.R > 120 && b.G < 80)
                        reds++;
                }
            }
            Assert.True(batchedCalls < aloneCalls, string.Create(CultureInfo.InvariantCulture,
                $"{batchedCalls} calls batched, {aloneCalls} alone"));
            Assert.True(reds > 2000, string.Create(CultureInfo.InvariantCulture, $"{reds} red pixels"));
            // Corners placed here and in the shader may round apart, which moves an edge by a pixel at most.
            Assert.True(differ < pixels / 500, string.Create(CultureInfo.InvariantCulture,
                $"{differ} of {pixels} pixels differ"));
        });
    }
}
