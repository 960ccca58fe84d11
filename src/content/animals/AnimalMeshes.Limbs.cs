/*
 * Builds the facets of the legs and tail, each piece in the space of its own bone. A leg segment
 * hangs from its joint at y = 0 down to minus its length, and LegSegment hands the lowest one to
 * Foot. AddTail works along z instead and fills the meshes of three tail bones in one pass.
 * Neighbouring pieces run past their shared joint, so that bending does not open a gap.
 */
using Stage;
using Vardelin.Content.Scenery;

namespace Vardelin.Content.Animals;

// Legs, paws and hooves, and the tail's three segments.
internal static partial class AnimalMeshes
{
    private static void LegSegment(FacetMesh mesh, Rig rig, CoatPainter paint, Leg leg, int segment)
    {
        // Girth sets thickness and the rig sets length. R multiplies the two radii by g but not y
        // or z, so those offsets carry their own factor.
        var g = rig.Girth * rig.Species.Body.Legs;
        var length = rig.SegmentLength(leg, segment);
        // Rings lie flat, spanned by x (across the leg) and z (front to back).
        Ring R(float y, float rx, float rz, float z = 0f) => new(new Vector3(0f, y, z), new Vector3(rx * g, 0f, 0f),
            new Vector3(0f, 0f, rz * g));
        var colour = paint.Leg(segment, length);
        var hind = !leg.IsFront();
        switch (segment)
        {
            // The hind thigh is deeper from front to back than the front one, 0.32 against 0.26.
            // Both start above the joint, inside the body, and end in a small ring past the next
            // joint.
            case 0 when hind:
                mesh.Loft([R(0.22f * g, 0.12f, 0.2f), R(0.05f * g, 0.22f, 0.32f, -0.04f * g),
                    R(-0.5f * length, 0.17f, 0.22f, 0.02f * g), R(-length, 0.1f, 0.12f),
                    R(-length - (0.06f * g), 0.05f, 0.06f)],
                    6, colour);
                break;
            case 0:
                mesh.Loft([R(0.2f * g, 0.12f, 0.18f), R(0f, 0.2f, 0.26f), R(-0.55f * length, 0.15f, 0.18f),
                    R(-length, 0.1f, 0.11f), R(-length - (0.06f * g), 0.05f, 0.05f)], 6, colour);
                break;
            case 1:
                mesh.Loft([R(0.05f * g, 0.07f, 0.08f), R(-0.1f * length, 0.1f, 0.11f), R(-length, 0.07f, 0.075f),
                    R(-length - (0.04f * g), 0.04f, 0.04f)], 6, colour);
                break;
            // The last segment's sole must lie at minus its length, because AnimalBody.FootTip
            // reports that point as the ground contact.
            default:
                Foot(mesh, rig, paint, length, g, colour);
                break;
        }
    }

    private static void Foot(FacetMesh mesh, Rig rig, CoatPainter paint, float length, float g, Paint colour)
    {
        Ring R(float y, float rx, float rz, float z = 0f) => new(new Vector3(0f, y, z), new Vector3(rx * g, 0f, 0f),
            new Vector3(0f, 0f, rz * g));
        if (rig.Species.Feet == Feet.Hooves)
        {
            // The hoof begins 0.01 g above the end of the leg so the two overlap, then flares to
            // the sole. With length 0.3 and g 0.5, the leg ends at -0.25 and the hoof spans -0.245
            // to -0.3.
            var hoofTop = -length + (0.1f * g);
            mesh.Loft([R(0.04f * g, 0.06f, 0.065f), R(hoofTop, 0.065f, 0.07f)], 6, colour);
            var hoof = paint.Hoof;
            mesh.Loft([R(hoofTop + (0.01f * g), 0.07f, 0.075f, 0.005f * g), R(-length, 0.085f, 0.095f, 0.02f * g)], 6,
                (m, _, _) => FacetMesh.Vary(hoof, m));
            return;
        }
        // The leg stops 0.08 g above the ground, inside the paw. The paw's centre is 0.055 g up,
        // and flattening at 0.9 of its 0.06 g half-height puts the sole 0.001 g above the ground.
        mesh.Loft([R(0.04f * g, 0.065f, 0.07f), R(-length + (0.08f * g), 0.065f, 0.07f)], 6, colour);
        // The paw reaches forward from the ankle, its sole flat on the ground.
        mesh.Blob(new Vector3(0f, -length + (0.055f * g), 0.05f * g), new Vector3(0.095f * g, 0.06f * g, 0.13f * g),
            0.06f, new System.Random(7), colour, flattenBelow: -0.9f);
    }

    private static void AddTail(FacetMesh?[] parts, Rig rig, CoatPainter paint)
    {
        var g = rig.Girth;
        var kind = rig.Species.Tail;
        var lengths = rig.TailSegments;
        var total = lengths[0] + lengths[1] + lengths[2];
        // Takes the fraction along the whole tail, not along one segment, so thickness agrees
        // where two segments meet. The switch binds before the product, so g scales whichever arm
        // is chosen. A brush at u = 0.5 gives about 0.24 g.
        float Radius(float u) => g * kind switch
        {
            Tail.Brush => 0.07f + (0.17f * MathF.Sin(MathF.PI * MathF.Min(u, 1f) * 0.88f)),
            Tail.Bushy => 0.06f + (0.11f * MathF.Sin(MathF.PI * u * 0.85f)),
            Tail.Short => 0.1f * (1f - (0.6f * u)),
            Tail.Long => 0.055f - (0.02f * u),
            Tail.Tuft or Tail.Curly => 0.04f - (0.015f * u),
            Tail.Flat => u < 0.3f ? 0.07f : 0.17f,
            Tail.Plume => 0.1f + (0.24f * MathF.Sin(MathF.PI * u * 0.9f)),
            _ => 0.05f,
        };
        var start = 0f;
        for (var i = 0; i < 3; i++)
        {
            // Relies on the three tail bones having consecutive values, and keeps a mesh that is
            // already there.
            var mesh = parts[(int)Bone.Tail1 + i] ??= new FacetMesh();
            var length = lengths[i];
            float u0 = start / total, u1 = (start + length) / total;
            // The colour function needs its own copy of the start, because start moves on with
            // each pass. Clamping z keeps the overlapping ends within this segment's share of the
            // tail.
            var (from, to) = (start, start + length);
            Paint colour = (m, _, _) => paint.Tail(m, (from + Maths.Clamp(m.Z, 0f, length)) / total);
            var flat = kind == Tail.Flat && i > 0 ? 0.25f : 1f;
            // A puff is one blob on the first bone; the other two get no facets here.
            if (kind == Tail.Puff)
            {
                if (i == 0)
                    mesh.Blob(new Vector3(0f, 0f, 0.08f * g), new Vector3(0.14f * g, 0.14f * g, 0.12f * g), 0.1f,
                        new System.Random(9), paint.Plain(paint.TailEnd));
                start = to;
                continue;
            }
            var last = i == 2;
            Vector3[] path = last
                ? [new(0f, 0f, -0.05f * length), new(0f, 0f, 0.6f * length), new(0f, 0f, length),
                    new(0f, 0f, 1.12f * length)]
                : [new(0f, 0f, -0.08f * length), new(0f, 0f, 0.5f * length), new(0f, 0f, length + (0.05f * length))];
            // The radii must match the path in number, four for the last segment and three
            // otherwise.
            float[] radii = last
                ? [Radius(u0), Radius(Maths.Lerp(u0, u1, 0.6f)), Radius(u1) * 0.6f, 0f]
                : [Radius(u0), Radius((u0 + u1) * 0.5f), Radius(u1)];
            // A flat tail ends in a blunt edge, so the closing radius of 0 is replaced.
            if (kind == Tail.Flat && last)
                radii[3] = radii[2];
            mesh.Tube(path, radii, 6, colour, flat);
            if (kind == Tail.Tuft && last)
                mesh.Blob(new Vector3(0f, 0f, length), new Vector3(0.09f * g, 0.09f * g, 0.14f * g), 0.15f,
                    new System.Random(11), paint.Plain(paint.TailEnd));
            start = to;
        }
    }
}
