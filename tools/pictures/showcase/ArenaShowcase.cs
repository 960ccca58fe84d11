using Raylib_cs;
using Stage;
using Vardelin.Content.Animals;
using Vardelin.Content.Arenas;
using Vardelin.Desktop;

namespace Vardelin.Pictures;

// The arenas from the battle camera: 8 m behind and 5 m above a player at each team start, on Low and on High,
// with a few mobs by the nearest spawner; and each arena's minimap. The team 1 view on High goes to docs/.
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
                    var built = StageArena(plan, team);
                    var path = Path.Combine(folder, $"arena-{file}-team{team + 1}-{quality.ToString().ToLowerInvariant()}.png");
                    Take(renderer, path);
                    if (team == 0 && quality == QualityLevel.High && plan.OnMapChoice)
                        File.Copy(path, Path.Combine(docs, $"arena-{file}.png"), overwrite: true);
                    if (team == 0 && quality == QualityLevel.Low)
                        SaveMap(built.MiniMap, Path.Combine(folder, $"arena-{file}-map.png"));
                    Clear();
                }
            }
        }
        return 0;
    }

    static ArenaLayout StageArena(ArenaPlan plan, int team)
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
        return layout;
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
