using Raylib_cs;
using Stage;
using Vardelin.Content.Animals;
using Vardelin.Desktop;

namespace Vardelin.Pictures;

/// <summary>
/// Pictures of the animals, the scenery ("animals", "scenery" or "all") or the arenas ("arenas"): it stages
/// each one, saves it under artifacts/showcase/ of the root folder, and quits. The group picture of every animal
/// also goes to docs/animals.png there when that folder exists, and each arena's view to docs/arena-NAME.png.
/// </summary>
public static partial class Showcase
{
    public static readonly string[] Modes = ["animals", "scenery", "all", "arenas"];

    public static int Run(string mode, string root)
    {
        var folder = Path.Combine(root, "artifacts", "showcase");
        Directory.CreateDirectory(folder);
        using var window = GameWindow.Open(verbose: false, message => Console.Error.WriteLine(message));
        using var renderer = new SceneRenderer();
        Stage.Engine.Start();
        if (mode is "arenas")
            return ArenaShowcase(renderer, folder, Path.Combine(root, "docs"));
        var shots = new List<(string Name, Action Stage)>();
        if (mode is "animals" or "all")
            AnimalShots(shots);
        if (mode is "scenery" or "all")
            SceneryShots(shots);
        foreach (var (name, stage) in shots)
        {
            Clear();
            Light();
            stage();
            Take(renderer, Path.Combine(folder, name + ".png"));
        }
        var group = Path.Combine(folder, "group.png");
        var docs = Path.Combine(root, "docs");
        if (File.Exists(group) && Directory.Exists(docs))
            File.Copy(group, Path.Combine(docs, "animals.png"), overwrite: true);
        return 0;
    }

    static readonly List<SceneObject> Staged = [];

    static SceneObject Keep(SceneObject made)
    {
        Staged.Add(made);
        return made;
    }

    static void Clear()
    {
        foreach (var made in Staged)
            EngineObject.DestroyImmediate(made);
        Staged.Clear();
    }

    static void Light()
    {
        RenderSettings.Fog = false;
        var sun = Keep(new SceneObject("Sun"));
        sun.Transform.Rotation = Quaternion.Euler(40f, -40f, 0f);
        sun.AddComponent<Stage.Light>().Intensity = 0.95f;
        var ground = Keep(new SceneObject("Ground"));
        ground.AddComponent<MeshFilter>().Mesh = DemoMeshes.Ground(120f, 24);
        ground.AddComponent<MeshRenderer>().Material = new Stage.Material { Name = "Ground" };
        ground.Transform.Position = new Stage.Vector3(0f, -0.02f, 0f);
    }

    /// <summary>A camera looking at a point from a direction, far enough to see size metres across.</summary>
    static void Look(Stage.Vector3 at, Stage.Vector3 from, float size)
    {
        var view = Keep(new SceneObject("Camera") { Tag = Camera.MainCameraTag });
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        camera.FarClipPlane = 400f;
        var distance = size / (2f * MathF.Tan(15f * Maths.Deg2Rad)) * 0.6f;
        view.Transform.Position = at + (from.Normalized * distance);
        view.Transform.LookAt(at);
    }

    static void Take(SceneRenderer renderer, string path)
    {
        // A few frames so the animators have posed and the renderer has uploaded everything.
        for (var i = 0; i < 4; i++)
        {
            Stage.Engine.Tick();
            Raylib.BeginDrawing();
            renderer.Render();
            if (i == 3)
            {
                var image = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
                Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
            }
            else
            {
                Raylib.EndDrawing();
            }
        }
    }
}
