using System.Globalization;
using Raylib_cs;
using Stage;
using Vardelin.Content.Animals;
using Vardelin.Content.Arenas;
using Vardelin.Desktop;

namespace Vardelin.Pictures;

// The arenas from the battle camera: 8 m behind and 5 m above a player at each team start, on Low and on High,
// with a few mobs by the nearest spawner; and each arena's minimap. Low draws the world at half the window's
// size, as a battle does. The team 1 view on High goes to docs/, and so does a closer look at each arena's water
// and cliffs, on High.
public static partial class Showcase
{
    static int ArenaShowcase(SceneRenderer renderer, string folder, string docs)
    {
        Directory.CreateDirectory(docs);
        foreach (var plan in Arenas.All)
        {
            var file = plan.Name.ToLowerInvariant();
            for (var team = 0; team < 2; team++)
            {
                foreach (var quality in (QualityLevel[])[QualityLevel.Low, QualityLevel.High])
                {
                    QualitySettings.Level = quality;
                    var (built, _) = StageArena(plan, team);
                    var path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture,
                        $"arena-{file}-team{team + 1}-{quality.ToString().ToLowerInvariant()}.png"));
                    Take(renderer, path);
                    if (team == 0 && quality == QualityLevel.High && plan.OnMapChoice)
                        File.Copy(path, Path.Combine(docs, $"arena-{file}.png"), overwrite: true);
                    if (team == 0 && quality == QualityLevel.Low)
                        SaveMap(built.MiniMap, Path.Combine(folder, $"arena-{file}-map.png"));
                    Clear();
                }
            }
        }
        QualitySettings.Level = QualityLevel.High;
        foreach (var (name, what, from, to) in Looks)
        {
            var plan = Arenas.All.First(p => p.Name == name);
            var (built, view) = StageArena(plan, 0);
            float Ground(Stage.Vector2 p) => built.Terrain.SampleHeight(new Stage.Vector3(p.X, 0f, p.Y));
            view.Transform.Position = new Stage.Vector3(from.X, Ground(from) + 4f, from.Y);
            view.Transform.LookAt(new Stage.Vector3(to.X, MathF.Max(plan.WaterLevel, Ground(to)) + 1f, to.Y));
            var file = $"arena-{name.ToLowerInvariant()}-{what}.png";
            Take(renderer, Path.Combine(folder, file));
            File.Copy(Path.Combine(folder, file), Path.Combine(docs, file), overwrite: true);
            Clear();
        }
        return 0;
    }

    /// <summary>Where to stand, 4 m over the ground, and where to look, for the closer looks.</summary>
    static readonly (string Arena, string What, Stage.Vector2 From, Stage.Vector2 To)[] Looks =
    [
        ("Shore", "sea", new(-20f, -52f), new(6f, -92f)),
        ("Shore", "lake", new(12f, 18f), new(30f, 36f)),
        ("Forest", "lake", new(8f, -8f), new(20f, 24f)),
        ("Meadow", "brook", new(-24f, -38f), new(4f, -44f)),
        ("Highland", "cliffs", new(10f, 40f), new(0f, 96f)),
        ("Highland", "west-cliffs", new(-56f, -10f), new(-98f, 4f)),
    ];

    static (ArenaLayout Layout, SceneObject View) StageArena(ArenaPlan plan, int team)
    {
        Clear();
        var layout = ArenaBuilder.Build(plan);
        Keep(layout.Root);
        var start = layout.TeamSpawns[team];
        var player = Keep(Animals.Build(Characters.All[team % Characters.All.Length]));
        player.Transform.Position = start.Position;
        player.Transform.Rotation = start.Rotation;
        var nearest = layout.Spawners.OrderBy(s => (s.Position - start.Position).Magnitude).First();
        for (var k = 0; k < 3; k++)
        {
            var mob = Keep(Animals.Build(Mobs.All[(k + team) % Mobs.All.Length]));
            var at = nearest.Position + new Stage.Vector3((k - 1) * 2.5f, 0f, k % 2 * 2f);
            mob.Transform.Position = at with { Y = layout.Terrain.SampleHeight(at) };
            mob.Transform.Rotation = Quaternion.Euler(0f, k * 70f, 0f);
        }
        var view = Keep(new SceneObject("Battle camera") { Tag = Camera.MainCameraTag });
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 230f;
        var back = start.Rotation * Stage.Vector3.Forward;
        view.Transform.Position = start.Position - (back * 8f) + new Stage.Vector3(0f, 5f, 0f);
        view.Transform.LookAt(start.Position + (back * 6f) + new Stage.Vector3(0f, 0.8f, 0f));
        if (QualitySettings.Level == QualityLevel.Low)
        {
            var picture = new Stage.RenderTexture(Raylib.GetRenderWidth() / 2, Raylib.GetRenderHeight() / 2);
            (camera.TargetTexture, camera.TargetOnScreen) = (picture, true);
        }
        return (layout, view);
    }

    static void SaveMap(Stage.Texture2D map, string path)
    {
        var image = Raylib.GenImageColor(map.Width, map.Height, Raylib_cs.Color.Black);
        for (var y = 0; y < map.Height; y++)
        {
            for (var x = 0; x < map.Width; x++)
            {
                var c = map.GetPixel(x, y);
                // The picture's bottom row is the arena's south edge; images count rows from the top.
                Raylib.ImageDrawPixel(ref image, x, map.Height - 1 - y, new Raylib_cs.Color(c.R, c.G, c.B, c.A));
            }
        }
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
