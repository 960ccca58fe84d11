using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Scenery;

namespace Vardelin.Content.Network;

/// <summary>The banner colours of the three gathering points.</summary>
internal enum Banner
{
    Pve,
    Red,
    Green,
}

/// <summary>
/// A gathering point: a pole with a pennant in its side's colour, planted beside where the alpha called on a spot
/// clear of the units there (<see cref="BannerSpot"/>). The point itself stays clear, since the alpha stands there
/// and those who come are put there; the pole is solid, so nobody walks through it.
/// </summary>
internal static class GatheringPoint
{
    private static readonly Color Wood = new(0.45f, 0.31f, 0.19f, 1);

    public static SceneObject Build(string name, Banner banner)
    {
        var root = NetworkTemplates.Networked(name);
        root.AddComponent<AlphaGatheringPoint>();
        root.AddComponent<BannerSpot>();
        var visual = new SceneObject("Banner");
        visual.Transform.SetParent(root.Transform, false);
        visual.Transform.LocalPosition = BannerSpot.Beside;
        visual.AddComponent<MeshFilter>().Mesh = Mesh(name, banner);
        visual.AddComponent<MeshRenderer>().Material = new Material { Name = "Faceted", ClearsSight = true };
        var pole = visual.AddComponent<BoxCollider>();
        pole.Center = new Vector3(0, 1.6f, 0);
        pole.Size = new Vector3(0.5f, 3.2f, 0.5f);
        return root;
    }

    private static Mesh Mesh(string name, Banner banner)
    {
        var cloth = banner switch
        {
            Banner.Red => new Color(0.78f, 0.2f, 0.16f, 1),
            Banner.Green => new Color(0.24f, 0.62f, 0.28f, 1),
            _ => new Color(0.95f, 0.7f, 0.22f, 1),
        };
        var mesh = new FacetMesh();
        mesh.Cone(Vector3.Zero, 3.2f, 0.07f, 0.05f, 6, Wood);
        mesh.Cone(new Vector3(0, 3.2f, 0), 0.18f, 0.12f, 0, 6, cloth);
        // The pennant: two sheets that narrow to a point, so it reads from every side.
        var (top, bottom, tip) = (new Vector3(0, 3.05f, 0), new Vector3(0, 2.15f, 0), new Vector3(1.3f, 2.7f, 0.08f));
        mesh.Sheet(top, tip, bottom, cloth, FacetMesh.Vary(cloth, tip, 0.12f));
        mesh.Sheet(new Vector3(0, 2.15f, 0), new Vector3(0.9f, 1.85f, -0.05f), new Vector3(0, 1.6f, 0),
            FacetMesh.Vary(cloth, bottom, 0.1f), cloth);
        mesh.Cone(Vector3.Zero, 0.25f, 0.35f, 0.1f, 7, new Color(0.42f, 0.4f, 0.36f, 1));
        return mesh.Build(name + " banner");
    }
}
