using Raylib_cs;
using Stage;
using Vardelin.Content.Animals;

namespace Vardelin.Desktop;

/// <summary>
/// A hidden viewer for looking at the animals and scenery: started only when VARDELIN_SHOWCASE is set (to
/// "animals", "scenery" or "all", or to "arenas"), it stages each picture, saves it under artifacts/showcase/, and quits. The
/// group picture of every animal also goes to docs/animals.png.
/// </summary>
public static partial class Showcase
{
    public const string Variable = "VARDELIN_SHOWCASE";

    public static string? Requested =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } mode ? mode : null;

    public static int Run(string mode)
    {
        var folder = Path.Combine(Environment.CurrentDirectory, "artifacts", "showcase");
        Directory.CreateDirectory(folder);
        using var window = GameWindow.Open(verbose: false, message => Console.Error.WriteLine(message));
        using var renderer = new SceneRenderer();
        Stage.Engine.Start();
        if (mode is "arenas")
            return ArenaShowcase(renderer, folder);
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
        if (File.Exists(group) && Directory.Exists("docs"))
            File.Copy(group, Path.Combine(Environment.CurrentDirectory, "docs", "animals.png"), overwrite: true);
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
