/*
 * Queues one picture per kind of scenery piece and one of a composed glade, as actions that Run
 * calls after it has cleared the stage and added light and ground. Both sorts build their objects
 * through Place, which registers them for the next Clear. The piece pictures get their camera from
 * Look, while the glade sets up its own.
 */
using Stage;
using Vardelin.Content.Scenery;

namespace Vardelin.Pictures;

// The scenery pieces in rows, three seeds of each, and a glade dressed with them.
public static partial class Showcase
{
    /// <summary>
    /// Spacing is the distance in metres between neighbouring seeds, and it also scales the
    /// camera's target height and distance, so a larger piece needs just a larger number here.
    /// </summary>
    static readonly (string Name, Func<int, Mesh> Make, float Spacing)[] Pieces =
    [
        ("conifer", Scenery.Conifer, 4f), ("broadleaf", Scenery.Broadleaf, 5f), ("birch", Scenery.Birch, 4f),
        ("dead", Scenery.DeadTree, 4f), ("bush", Scenery.Bush, 2f), ("grass", Scenery.Grass, 0.8f),
        ("flowers", Scenery.Flowers, 0.9f), ("mushrooms", Scenery.Mushrooms, 0.8f), ("reeds", Scenery.Reeds, 1.5f),
        ("rock", Scenery.Rock, 2.5f), ("log", Scenery.Log, 3.5f), ("cliff", Scenery.Cliff, 9f),
        ("stone-ring", Scenery.StoneRing, 10f), ("great-tree", Scenery.GreatTree, 12f), ("ruin", Scenery.Ruin, 12f),
    ];

    static readonly Stage.Material Plain = new() { Name = "Scenery" };

    static void SceneryShots(List<(string, Action)> shots)
    {
        foreach (var (name, make, spacing) in Pieces)
        {
            // The loop variables are fresh on each pass, so the delayed action still sees its own
            // piece.
            shots.Add(($"scenery-{name}", () =>
            {
                for (var seed = 0; seed < 3; seed++)
                    Place(make(seed), new Stage.Vector3(0f, 0f, (seed - 1) * spacing));
                Look(new Stage.Vector3(0f, spacing * 0.35f, 0f), new Stage.Vector3(-1f, 0.35f, 0.2f), spacing * 3.4f);
            }
            ));
        }
        shots.Add(("scenery-glade", Glade));
    }

    /// <summary>
    /// Turn is in degrees about the vertical axis. The placed items share one material, so a change
    /// to Plain shows on them all.
    /// </summary>
    static void Place(Mesh mesh, Stage.Vector3 at, float turn = 0f)
    {
        var item = Keep(new SceneObject(mesh.Name));
        item.Transform.Position = at;
        item.Transform.Rotation = Stage.Quaternion.Euler(0f, turn, 0f);
        item.AddComponent<MeshFilter>().Mesh = mesh;
        item.AddComponent<MeshRenderer>().Material = Plain;
    }

    static void Glade()
    {
        // The fixed seed repeats the same layout on each run. Spot draws two numbers and the turn
        // a third, so adding, removing or reordering random pieces moves those placed after them.
        var random = new System.Random(4);
        Stage.Vector3 Spot(float near, float far)
        {
            var angle = random.NextDouble() * Math.Tau;
            var distance = near + (random.NextDouble() * (far - near));
            // A ring that starts beyond 8 m, here the trees at 12 to 24, is folded to the far
            // side, at z 14 or more. Nearer rings stay whole: a rock 15 m out can reach z -1,
            // still ahead of the camera at z -4.
            var z = (float)(Math.Sin(angle) * distance);
            // Nothing stands between the camera and the glade.
            return new Stage.Vector3((float)(Math.Cos(angle) * distance), 0f, (near > 8f ? MathF.Abs(z) : z) + 14f);
        }
        Place(Scenery.GreatTree(1), new Stage.Vector3(6f, 0f, 26f));
        Place(Scenery.StoneRing(2), new Stage.Vector3(-4f, 0f, 12f));
        Place(Scenery.Ruin(3), new Stage.Vector3(-16f, 0f, 30f), 20f);
        Place(Scenery.Cliff(4), new Stage.Vector3(-2f, 0f, 40f));
        Place(Scenery.Cliff(5), new Stage.Vector3(7f, 0f, 41f), 10f);
        for (var i = 0; i < 26; i++)
            Place(Scenery.Tree(i), Spot(12f, 24f), random.Next(360));
        Place(Scenery.DeadTree(7), new Stage.Vector3(8f, 0f, 8f));
        for (var i = 0; i < 12; i++)
            Place(Scenery.Bush(i), Spot(6f, 14f), random.Next(360));
        for (var i = 0; i < 10; i++)
            Place(Scenery.Rock(i), Spot(5f, 15f), random.Next(360));
        for (var i = 0; i < 40; i++)
            Place(Scenery.Grass(i), Spot(1f, 12f), random.Next(360));
        for (var i = 0; i < 16; i++)
            Place(Scenery.Flowers(i), Spot(1f, 10f), random.Next(360));
        for (var i = 0; i < 5; i++)
            Place(Scenery.Mushrooms(i), Spot(3f, 9f), random.Next(360));
        Place(Scenery.Log(3), new Stage.Vector3(3f, 0f, 6f), 30f);
        Place(Scenery.Reeds(2), new Stage.Vector3(-6f, 0f, 5f));
        Place(Scenery.Reeds(5), new Stage.Vector3(-7f, 0f, 6f));
        // Placed by hand at 3.5 m height, because Look would work out its own position from a
        // direction and a size.
        var view = Keep(new SceneObject("Camera") { Tag = Camera.MainCameraTag });
        view.AddComponent<Camera>().FarClipPlane = 300f;
        view.Transform.Position = new Stage.Vector3(0f, 3.5f, -4f);
        view.Transform.LookAt(new Stage.Vector3(0f, 2f, 18f));
    }
}
