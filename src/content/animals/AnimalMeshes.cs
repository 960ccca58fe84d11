using Stage;
using Vardelin.Content.Scenery;

namespace Vardelin.Content.Animals;

/// <summary>
/// The rigid faceted parts of an animal, one mesh per bone, each in its bone's own space so it moves with it.
/// Parts overlap a little at the joints, which hides the seams as the bones turn.
/// </summary>
internal static partial class AnimalMeshes
{
    /// <summary>The mesh of each bone (null where a bone shows nothing), made once per species.</summary>
    public static Mesh?[] Make(Rig rig)
    {
        var paint = new CoatPainter(rig);
        var parts = new FacetMesh?[Rig.BoneCount];
        FacetMesh Part(Bone bone) => parts[(int)bone] ??= new FacetMesh();
        Hindquarters(Part(Bone.Body), rig, paint);
        Forequarters(Part(Bone.Chest), rig, paint);
        Neck(Part(Bone.Neck), rig, paint);
        Head(Part(Bone.Head), rig, paint);
        Jaw(Part(Bone.Jaw), rig, paint);
        Ear(Part(Bone.EarLeft), rig, paint, -1f);
        Ear(Part(Bone.EarRight), rig, paint, 1f);
        AddTail(parts, rig, paint);
        foreach (var leg in Legs.All)
        {
            for (var segment = 0; segment < 3; segment++)
                LegSegment(Part(leg.Segment(segment)), rig, paint, leg, segment);
        }
        var meshes = new Mesh?[Rig.BoneCount];
        for (var i = 0; i < meshes.Length; i++)
        {
            if (parts[i] is { TriangleCount: > 0 } part)
                meshes[i] = part.Build($"{rig.Species.Name} {(Bone)i}");
        }
        return meshes;
    }

    /// <summary>A cross-section of the torso at z: half-width and half-height as shares of the girth.</summary>
    private static Ring Section(Rig rig, float z, float width, float height, float lift, bool front = false)
    {
        var g = rig.Girth;
        var w = 0.5f * g * rig.Species.Body.Width * width;
        // The back runs straight from hips to withers, so the halves meet without a step on a sloping animal.
        var slope = rig.Species.Body.Slope * z / (rig.ShoulderZ - rig.HipZ);
        if (front ? z > 0f : z < 0f)
            slope = 0f;
        return new Ring(new Vector3(0f, ((0.12f + lift) * g) + slope, z), new Vector3(w, 0f, 0f),
            new Vector3(0f, 0.5f * g * height, 0f));
    }

    private static void Hindquarters(FacetMesh mesh, Rig rig, CoatPainter paint)
    {
        var l = rig.Length;
        Ring[] rings =
        [
            Section(rig, -0.13f * l, 0.3f, 0.35f, 0.02f),
            Section(rig, -0.08f * l, 0.75f, 0.8f, 0.02f),
            Section(rig, 0.04f * l, 0.97f, 0.96f, 0f),
            Section(rig, 0.25f * l, 0.9f, 0.86f, 0.02f),
            Section(rig, 0.46f * l, 0.9f, 0.92f, -0.01f),
        ];
        mesh.Loft(rings, 8, paint.Torso(0f));
    }

    private static void Forequarters(FacetMesh mesh, Rig rig, CoatPainter paint)
    {
        var l = rig.Length;
        var hump = rig.Species.Body.Hump;
        Ring[] rings =
        [
            Section(rig, -0.46f * l, 0.9f, 0.94f, -0.02f, front: true),
            Section(rig, -0.22f * l, 1f, 1f + (0.6f * hump), 0.3f * hump, front: true),
            Section(rig, 0.0f, 1.02f, 1.02f + hump, 0.5f * hump, front: true),
            Section(rig, 0.09f * l, 0.88f, 0.9f + (0.5f * hump), 0.2f * hump - 0.03f, front: true),
            Section(rig, 0.15f * l, 0.5f, 0.55f, -0.06f, front: true),
            Section(rig, 0.17f * l, 0.1f, 0.1f, -0.06f, front: true),
        ];
        mesh.Loft(rings, 8, paint.Torso(rig.ShoulderZ - rig.HipZ));
        if (rig.Species.Mane == Mane.Shaggy)
        {
            var g = rig.Girth;
            mesh.Blob(new Vector3(0f, (0.2f + (0.3f * hump)) * g, -0.02f * l),
                new Vector3(0.6f * g, (0.62f + (0.4f * hump)) * g, 0.3f * l), 0.18f, Seed(rig, 1),
                paint.Plain(paint.ManeColor), fine: true);
        }
    }

    private static void Neck(FacetMesh mesh, Rig rig, CoatPainter paint)
    {
        var g = rig.Girth;
        var n = rig.NeckLength;
        var thick = rig.Species.Body.NeckWidth;
        // A thick neck grows deeper more than wider, as a horse's does.
        Ring Around(float z, float r) => new(new Vector3(0f, 0f, z), new Vector3(0.85f * r * MathF.Sqrt(thick), 0f, 0f),
            new Vector3(0f, 1.1f * r * thick, 0f));
        mesh.Loft([Around(-0.3f * n, 0.34f * g), Around(0.45f * n, 0.25f * g), Around(n, 0.21f * g),
            Around(1.12f * n, 0.12f * g)], 7, paint.Neck);
        switch (rig.Species.Mane)
        {
            case Mane.Full:
                mesh.Blob(new Vector3(0f, 0.05f * g, 0.55f * n), new Vector3(0.5f * g, 0.55f * g, 0.7f * n), 0.2f,
                    Seed(rig, 2), paint.Plain(paint.ManeColor), fine: true);
                break;
            case Mane.Shaggy:
                mesh.Blob(new Vector3(0f, -0.12f * g, 0.5f * n), new Vector3(0.36f * g, 0.5f * g, 0.7f * n), 0.2f,
                    Seed(rig, 3), paint.Plain(paint.ManeColor));
                break;
            case Mane.Ridge:
                var crest = paint.ManeColor;
                for (var i = 0; i < 6; i++)
                {
                    var z = (-0.1f + (i * 0.2f)) * n;
                    var top = 0.27f * g * thick * (1f - (i * 0.06f));
                    var peak = new Vector3(0f, top + (0.2f * g), z - (0.12f * n));
                    mesh.Face(new Vector3(-0.05f * g, top - 0.04f * g, z), new Vector3(0.05f * g, top - 0.04f * g, z),
                        peak, new Vector3(0f, 0f, z + (0.1f * n)), crest);
                    mesh.Face(new Vector3(-0.05f * g, top - 0.04f * g, z), new Vector3(0.05f * g, top - 0.04f * g, z),
                        peak, new Vector3(0f, 0f, z - (0.3f * n)), CoatPainter.Shade(crest, 0.85f));
                }
                break;
        }
    }

    /// <summary>A random source that is the same for a species every time.</summary>
    private static System.Random Seed(Rig rig, int part)
    {
        var hash = 17;
        foreach (var c in rig.Species.Name)
            hash = (hash * 31) + c;
        return new System.Random((hash * 7) + part);
    }
}
