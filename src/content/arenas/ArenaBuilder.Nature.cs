using System.Globalization;
using Stage;

namespace Vardelin.Content.Arenas;

// Plants and rocks, merged per area cell into one mesh of solid things and a few of small details, so an arena
// draws in a few dozen calls; the solid parts get unseen boxes that walkers go round.
public static partial class ArenaBuilder
{
    static void Merge(SceneObject nature, IReadOnlyList<Placement> placed, Material material, ArenaPlan plan)
    {
        var cells = new SortedDictionary<(int Z, int X, int Band), List<CombineInstance>>();
        for (var i = 0; i < placed.Count; i++)
        {
            var placement = placed[i];
            var x = (int)MathF.Floor((placement.Position.X + (plan.Width / 2f)) / CellSize);
            var z = (int)MathF.Floor((placement.Position.Z + (plan.Depth / 2f)) / CellSize);
            // Details fall in turn into bands that the detail density thins out; solid things are band -1.
            var band = placement.Piece.Detail ? i % DetailBands.Count : -1;
            if (!cells.TryGetValue((z, x, band), out var parts))
                cells[(z, x, band)] = parts = [];
            parts.Add(new CombineInstance(placement.Piece.Mesh, placement.Matrix));
        }
        var details = nature.AddComponent<DetailBands>();
        foreach (var ((z, x, band), parts) in cells)
        {
            var name = band < 0 ? string.Create(CultureInfo.InvariantCulture,
                $"Cell {x}.{z}") : string.Create(CultureInfo.InvariantCulture, $"Details {x}.{z}.{band}");
            var mesh = new Mesh { Name = $"{plan.Name} {name}" };
            mesh.CombineMeshes(parts);
            var cell = Child(nature, name);
            cell.AddComponent<MeshFilter>().Mesh = mesh;
            var renderer = cell.AddComponent<MeshRenderer>();
            renderer.Material = material;
            if (band >= 0)
            {
                renderer.CastShadows = false;
                details.Add(renderer, band);
            }
        }
        var solids = Child(nature, "Solids");
        foreach (var placement in placed)
        {
            foreach (var box in placement.Piece.Blockers)
            {
                var item = Child(solids, placement.Piece.Mesh.Name);
                item.Transform.Position = placement.Position;
                item.Transform.Rotation = Quaternion.Euler(0f, placement.Turn, 0f);
                item.Transform.LocalScale = new Vector3(placement.Scale, placement.Scale, placement.Scale);
                var collider = item.AddComponent<BoxCollider>();
                collider.Center = box.Center;
                collider.Size = box.Size;
            }
        }
    }
}
