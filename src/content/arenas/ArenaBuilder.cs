using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Turns an arena's plan into scene objects in the scene being built: "Level Art" (ground, water, the border's
/// walls), "Landmarks", "Nature" (plants and rocks merged per area cell), the sun, the post-processing layer and
/// the markers the game fits its spawners to; and returns where everything is.
/// </summary>
public static partial class ArenaBuilder
{
    /// <summary>The side of the square cells whose scenery is merged into one mesh, in metres.</summary>
    public const float CellSize = 50f;

    public static ArenaLayout Build(ArenaPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var root = new SceneObject($"Arena {plan.Name}");
        var art = Child(root, "Level Art");
        var landmarks = Child(root, "Landmarks");
        var nature = Child(root, "Nature");
        var light = plan.Light.Apply(root.Transform);
        Child(root, "Post Processing").AddComponent<PostProcessingLayer>();

        Vector2 start1 = plan.Team1, start2 = plan.Team2;
        var land = new Land(plan, start1, start2);
        var pieces = new Pieces(plan.Seed);
        var marks = PlaceLandmarks(plan, land, pieces);
        var scatter = new Scatter(land, pieces, [start1, start2], marks.Select(m => m.Placement));
        foreach (var flora in plan.Flora)
            scatter.Plant(flora);

        var faceted = new Material { Name = "Faceted", ClearsSight = true };
        var terrain = Ground(art, land, [.. marks.Select(m => m.Placement), .. scatter.Placed], light);
        Water(art, land);
        Walls(art, land);
        foreach (var (mark, placement) in marks)
            Stand(landmarks, mark.Name, placement, faceted);
        Merge(nature, scatter.Placed, faceted, plan);

        var grid = NavGrid.Build(new NavGridSettings { Terrain = terrain, CellSize = 0.5f, SlopeLimit = 40f });
        return Describe(plan, land, root, terrain, grid, [.. marks.Select(m => new Landmark(m.Plan.Name,
            m.Placement.Position))]);
    }

    /// <summary>A team start facing the other team's.</summary>
    static SpawnPoint Start(Vector2 at, Vector2 other) => new(new Vector3(at.X, 0f, at.Y),
        Quaternion.LookRotation(new Vector3(other.X - at.X, 0f, other.Y - at.Y).Normalized));

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    static List<(LandmarkPlan Plan, Placement Placement)> PlaceLandmarks(ArenaPlan plan, Land land, Pieces pieces) =>
        [.. plan.Landmarks.Select(mark => (mark, new Placement(pieces.Landmark(mark.Kind),
            land.Ground(mark.Position) - new Vector3(0f, 0.15f, 0f), (mark.Position.X * 7f) % 360f, mark.Scale)))];

    /// <summary>One standing object with its mesh and a box collider per solid part.</summary>
    static void Stand(SceneObject parent, string name, Placement placement, Material material)
    {
        var item = Child(parent, name);
        item.Transform.Position = placement.Position;
        item.Transform.Rotation = Quaternion.Euler(0f, placement.Turn, 0f);
        item.Transform.LocalScale = new Vector3(placement.Scale, placement.Scale, placement.Scale);
        item.AddComponent<MeshFilter>().Mesh = placement.Piece.Mesh;
        item.AddComponent<MeshRenderer>().Material = material;
        foreach (var box in placement.Piece.Blockers)
        {
            var part = Child(item, "Solid");
            var collider = part.AddComponent<BoxCollider>();
            collider.Center = box.Center;
            collider.Size = box.Size;
        }
    }
}
