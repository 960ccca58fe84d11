using Raylib_cs;
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>Meshes drawn for real, as their triangles say.</summary>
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
            var square = new Stage.Mesh { Name = "Square" };
            square.SetVertices([new(-20f, -20f, 0f), new(-20f, 20f, 0f), new(20f, 20f, 0f), new(20f, -20f, 0f)]);
            square.Triangles = [0, 1, 2, 0, 2, 3];
            square.RecalculateNormals();
            var board = new SceneObject("Square");
            board.AddComponent<MeshFilter>().Mesh = square;
            board.AddComponent<MeshRenderer>().Material = new Stage.Material { Unlit = true, Color = Stage.Color.Red };

            Image picture = default;
            for (int frame = 0; frame < 2; frame++)
            {
                Engine.Tick();
                Raylib.BeginDrawing();
                renderer.Render();
                if (frame == 1)
                    picture = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
            }
            int black = 0;
            for (int y = 0; y < picture.Height; y += 4)
            {
                for (int x = 0; x < picture.Width; x += 4)
                {
                    if (Raylib.GetImageColor(picture, x, y).R < 128)
                        black++;
                }
            }
            Raylib.UnloadImage(picture);

            Assert.Equal(0, black);
        });
    }
}
