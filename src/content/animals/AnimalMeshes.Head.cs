/*
 * Builds the facets of an animal's head from its rig's measurements, with x to the side, y up and
 * z towards the muzzle. Head lofts skull and muzzle, adds the eyes, then passes the same mesh to
 * Nose, AddHorns, AddTeeth and FaceHair, so those move rigidly with the skull. Jaw and Ear are not
 * called from Head and work round origins of their own, the hinge and the ear's root. Most sizes
 * are multiples of the head size, so a feature scales with the head, while the species' enums
 * choose which shapes appear.
 */
using Stage;
using Vardelin.Content.Scenery;

namespace Vardelin.Content.Animals;

// The head: skull and muzzle, eyes and nose, the lower jaw, ears, horns, tusks and face hair.
internal static partial class AnimalMeshes
{
    /// <summary>
    /// The distance from the head's origin to where the muzzle leaves the skull. The loft, the brow
    /// horn and the beard share it, so they shift together when it changes.
    /// </summary>
    private static float MuzzleStart(Rig rig) => 0.42f * rig.HeadSize;

    /// <summary>
    /// With a head size of 0.5 and a muzzle of 0.3, the muzzle starts at 0.21 and ends at 0.51.
    /// </summary>
    private static float MuzzleTip(Rig rig) => MuzzleStart(rig) + rig.MuzzleLength;

    /// <summary>
    /// The rings run from the back of the skull to the nose and must stay in that order of z, or
    /// the surface would fold back through itself. Width and height are half-extents, which is why
    /// the code below finds the muzzle's underside at minus drop minus height.
    /// </summary>
    private static void Head(FacetMesh mesh, Rig rig, CoatPainter paint)
    {
        var s = rig.HeadSize;
        var (start, tip) = (MuzzleStart(rig), MuzzleTip(rig));
        Ring R(float z, float w, float h, float y) => new(new Vector3(0f, y, z), new Vector3(w, 0f, 0f),
            new Vector3(0f, h, 0f));
        var (mw, mh, drop) = (rig.MuzzleWidth, rig.MuzzleHeight, rig.MuzzleDrop);
        // The middle ring eases the skull into the muzzle: 55% of the way from skull size to
        // muzzle size, with 60% of the drop added. For head size 1 and muzzle width 0.2, its
        // half-width is 0.3 - 0.55 * 0.1 = 0.245. The last ring, slightly ahead of the tip and at
        // 70% size, rounds off the end.
        var mid = start + (0.5f * rig.MuzzleLength);
        mesh.Loft(
        [
            R(-0.22f * s, 0.2f * s, 0.2f * s, 0.06f * s),
            R(-0.1f * s, 0.4f * s, 0.38f * s, 0.05f * s),
            R(0.12f * s, 0.46f * s, 0.42f * s, 0.02f * s),
            R(0.3f * s, 0.42f * s, 0.36f * s, -0.02f * s),
            R(start, 0.34f * s, 0.28f * s, -0.06f * s),
            R(mid, Maths.Lerp(0.3f * s, mw, 0.55f), Maths.Lerp(0.26f * s, mh, 0.55f), -(0.06f * s) - (0.6f * drop)),
            R(tip, mw, mh, -drop),
            R(tip + (0.03f * s), 0.7f * mw, 0.7f * mh, -drop),
        ], 8, paint.Head(start));
        // Eyes sit high on the sides, set forward on hunters and wide on grazers.
        var wide = rig.Species.Feet == Feet.Hooves || rig.Species.Muzzle == Muzzle.Tiny;
        var eye = Palette.Soot;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (wide ? 0.4f : 0.34f) * s;
            // A generator with a fixed seed is made afresh for each blob, so both eyes match and a
            // rebuilt head does not differ by chance.
            mesh.Blob(new Vector3(x, 0.1f * s, 0.3f * s), new Vector3(0.07f * s, 0.08f * s, 0.07f * s), 0f,
                new System.Random(1), (_, _, _) => eye);
            // The glint is shifted outwards, up and forward from the eye's centre, so that it
            // breaks through the dark surface instead of being buried in it.
            mesh.Blob(new Vector3(x * 1.08f, 0.14f * s, 0.33f * s), new Vector3(0.02f * s, 0.02f * s, 0.02f * s),
                0f, new System.Random(2), (_, _, _) => Palette.Snow);
        }
        Nose(mesh, rig, paint, tip);
        AddHorns(mesh, rig, paint);
        AddTeeth(mesh, rig, tip);
        FaceHair(mesh, rig, paint, start);
    }

    /// <summary>
    /// Closes the front of the muzzle with a snout disc, a trunk or, for any other muzzle, a nose
    /// pad. It relies on the tip that Head used for its loft, so the piece sits on the end of it.
    /// </summary>
    private static void Nose(FacetMesh mesh, Rig rig, CoatPainter paint, float tip)
    {
        var s = rig.HeadSize;
        var (mw, mh, drop) = (rig.MuzzleWidth, rig.MuzzleHeight, rig.MuzzleDrop);
        switch (rig.Species.Muzzle)
        {
            case Muzzle.Snout:
                // The disc starts just behind the tip and ends 0.07 head sizes ahead, past the
                // loft's last ring at 0.03, so it covers the muzzle's end.
                mesh.Tube([new Vector3(0f, -drop, tip - (0.02f * s)), new Vector3(0f, -drop, tip + (0.07f * s))],
                    [0.9f * mw, 0.9f * mw], 7, (m, _, _) => FacetMesh.Vary(Palette.Pink, m));
                break;
            case Muzzle.Trunk:
                // The trunk's points are offsets from the centre of the muzzle's tip. The first
                // lies behind the tip to hide the joint; the rest hang down to 1.75 head sizes
                // below, with the end curling forward.
                var c = new Vector3(0f, -drop, tip);
                mesh.Tube(
                [
                    c + new Vector3(0f, 0f, -0.1f * s), c + new Vector3(0f, -0.3f * s, 0.2f * s),
                    c + new Vector3(0f, -0.85f * s, 0.3f * s), c + new Vector3(0f, -1.4f * s, 0.22f * s),
                    c + new Vector3(0f, -1.75f * s, 0.34f * s),
                ], [0.95f * mw, 0.75f * mw, 0.55f * mw, 0.42f * mw, 0.36f * mw], 7, paint.Head(-10f));
                break;
            default:
                // The pad is centred in the upper half of the muzzle's end, 0.45 of the
                // half-height above its middle.
                mesh.Blob(new Vector3(0f, -drop + (0.45f * mh), tip), new Vector3(0.6f * mw, 0.4f * mh, 0.45f * mw),
                    0.05f, new System.Random(3), (m, _, _) => FacetMesh.Vary(paint.Nose, m));
                break;
        }
    }

    /// <summary>
    /// Works in the hinge's space, not the head's, so the mesh can turn about its own origin to
    /// open the mouth.
    /// </summary>
    private static void Jaw(FacetMesh mesh, Rig rig, CoatPainter paint)
    {
        var s = rig.HeadSize;
        // Subtracting 0.22 head sizes here, and adding them to the underside below, moves both
        // from head space to a hinge that far ahead of and below the head's origin. The jaw's
        // pivot must agree with these numbers. For head size 1, muzzle length 0.5, drop 0.1 and
        // height 0.2, reach is 0.7 and under is -0.08.
        var reach = MuzzleTip(rig) - (0.22f * s);
        // The jaw hangs from its hinge under the skull; its top runs along the muzzle's underside.
        var under = 0.22f * s - rig.MuzzleDrop - rig.MuzzleHeight;
        Ring R(float z, float w, float h, float y) => new(new Vector3(0f, y, z), new Vector3(w, 0f, 0f),
            new Vector3(0f, h, 0f));
        // The front ring is centred 0.02 head sizes below the muzzle's underside with a
        // half-height of 0.05, so the closed jaw overlaps the muzzle by 0.03 and shows no slit.
        // Its rings are narrower than the muzzle's tip.
        mesh.Loft(
        [
            R(-0.12f * s, 0.26f * s, 0.1f * s, 0.02f * s),
            R(0.2f * s, 0.28f * s, 0.12f * s, -0.02f * s),
            R(0.7f * reach, 0.75f * rig.MuzzleWidth, 0.08f * s, 0.7f * under - 0.03f * s),
            R(0.98f * reach, 0.55f * rig.MuzzleWidth, 0.05f * s, under - 0.02f * s),
        ], 6, paint.Jaw);
    }

    /// <summary>
    /// Draws one ear about its own root; side must be -1 or 1, since it multiplies x and any other
    /// size would stretch the ear sideways. Most shapes begin a little below the origin to sink
    /// into the skull, and a final radius of 0 closes the tip. The last number given to Tube
    /// flattens the ear into a blade.
    /// </summary>
    private static void Ear(FacetMesh mesh, Rig rig, CoatPainter paint, float side)
    {
        var s = rig.HeadSize;
        Vector3 P(float x, float y, float z) => new(side * x * s, y * s, z * s);
        var o = Vector3.Zero;
        switch (rig.Species.Ears)
        {
            case Ears.Pointed:
                mesh.Tube([P(0f, -0.05f, 0f), P(0.06f, 0.5f, -0.02f)], [0.16f * s, 0f], 4, paint.Ear, 0.35f);
                break;
            case Ears.Tufted:
                mesh.Tube([P(0f, -0.05f, 0f), P(0.05f, 0.55f, -0.02f)], [0.15f * s, 0f], 4, paint.Ear, 0.35f);
                // The tuft starts at 0.5, below the ear's tip at 0.55, so that the two pieces
                // join.
                mesh.Tube([P(0.05f, 0.5f, -0.02f), P(0.07f, 0.8f, -0.02f)], [0.03f * s, 0f], 3,
                    paint.Plain(paint.Mark));
                break;
            case Ears.Round:
                // The last two points lie close together while the radius drops to 0, which gives
                // a blunt cap instead of a spike.
                mesh.Tube([P(0f, -0.05f, 0f), P(0.02f, 0.16f, 0f), P(0.02f, 0.2f, 0f)],
                    [0.13f * s, 0.11f * s, 0f], 6, paint.Ear, 0.5f);
                break;
            case Ears.Long:
                mesh.Tube([P(0f, -0.05f, 0f), P(0.05f, 0.6f, -0.1f), P(0.08f, 1.25f, -0.2f)],
                    [0.11f * s, 0.13f * s, 0f], 5, paint.Ear, 0.3f);
                break;
            case Ears.Side:
                mesh.Tube([P(-0.05f, 0f, 0f), P(0.25f, 0.04f, -0.04f), P(0.5f, 0.1f, -0.06f)],
                    [0.07f * s, 0.12f * s, 0f], 5, paint.Ear, 0.35f);
                break;
            case Ears.Floppy:
                mesh.Tube([P(0f, 0f, 0f), P(0.15f, 0.06f, 0f), P(0.22f, -0.2f, 0.02f), P(0.22f, -0.45f, 0.04f)],
                    [0.09f * s, 0.13f * s, 0.12f * s, 0f], 5, paint.Ear, 0.35f);
                break;
            default:
                mesh.Tube([o, P(0.03f, 0.15f, 0f)], [0.08f * s, 0f], 4, paint.Ear, 0.5f);
                break;
        }
    }

    /// <summary>
    /// Draws paired horns once per side in the head's space; a species whose value matches no case
    /// gets none.
    /// </summary>
    private static void AddHorns(FacetMesh mesh, Rig rig, CoatPainter paint)
    {
        var s = rig.HeadSize;
        var horn = paint.Horn;
        Paint color = (m, _, _) => FacetMesh.Vary(horn, m);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Vector3 P(float x, float y, float z) => new(side * x * s, y * s, z * s);
            switch (rig.Species.Horns)
            {
                case Horns.Antlers:
                    Vector3[] beam = [P(0.2f, 0.35f, -0.02f), P(0.4f, 0.8f, -0.2f), P(0.62f, 1.3f, -0.2f),
                        P(0.72f, 1.8f, -0.02f), P(0.62f, 2.25f, 0.18f)];
                    mesh.Tube(beam, [0.08f * s, 0.065f * s, 0.055f * s, 0.045f * s, 0f], 5, color);
                    // P scales and mirrors but adds no offset, so it serves for directions as well
                    // as points: the root is a place on the beam, the reach a step away from it.
                    Tine(mesh, beam[1], P(0.02f, 0.12f, 0.5f), 0.04f * s, color);
                    Tine(mesh, beam[2], P(0.05f, 0.35f, 0.4f), 0.035f * s, color);
                    Tine(mesh, beam[3], P(0.08f, 0.35f, 0.3f), 0.03f * s, color);
                    Tine(mesh, beam[3], P(0.2f, 0.3f, -0.2f), 0.03f * s, color);
                    break;
                case Horns.Palmate:
                    mesh.Tube([P(0.2f, 0.32f, -0.05f), P(0.55f, 0.5f, -0.1f)], [0.08f * s, 0.07f * s], 5, color);
                    // The palm starts at 0.5, inside the stem that ends at 0.55, and is flattened
                    // to a plate by the last argument.
                    mesh.Tube([P(0.5f, 0.48f, -0.1f), P(0.95f, 0.8f, 0f), P(1.45f, 1.05f, 0.05f)],
                        [0.14f * s, 0.42f * s, 0.3f * s], 7, color, 0.14f);
                    // Dividing by 4 makes t run from 0 to 1 over the five tines, spreading them
                    // from the front of the palm to the back. The middle one, t = 0.5, is rooted
                    // at (1.075, 0.95, 0.05) head sizes.
                    for (var i = 0; i < 5; i++)
                    {
                        var t = i / 4f;
                        var root = P(0.75f + (0.65f * t), 0.85f + (0.2f * t), 0.3f - (0.5f * t));
                        Tine(mesh, root, P(0.08f, 0.32f, 0.04f), 0.04f * s, color);
                    }
                    break;
                case Horns.Curled:
                    var spiral = new Vector3[9];
                    var radii = new float[9];
                    // The horn turns from 70 to 390 degrees, rising over the top, then going back,
                    // down and forward again. Meanwhile its circle shrinks from 0.36 to 0.2 head
                    // sizes and it drifts outwards from 0.28 to 0.58, so the coil does not run
                    // into itself. At t = 0.5 the angle is 230 degrees and the circle 0.28.
                    for (var i = 0; i < 9; i++)
                    {
                        var t = i / 8f;
                        var angle = (70f + (320f * t)) * Maths.Deg2Rad;
                        var r = (0.36f - (0.16f * t)) * s;
                        spiral[i] = new Vector3(side * (0.28f + (0.3f * t)) * s, (0.05f * s) + (r * MathF.Sin(angle)),
                            (-0.1f * s) + (r * MathF.Cos(angle)));
                        radii[i] = (0.15f - (0.11f * t)) * s;
                    }
                    mesh.Tube(spiral, radii, 6, color);
                    break;
                case Horns.Swept:
                    mesh.Tube([P(0.15f, 0.35f, 0f), P(0.22f, 0.75f, -0.2f), P(0.28f, 0.95f, -0.6f),
                        P(0.3f, 0.85f, -1f)], [0.09f * s, 0.07f * s, 0.045f * s, 0f], 5, color);
                    break;
                case Horns.Hooks:
                    mesh.Tube([P(0.28f, 0.3f, 0f), P(0.5f, 0.36f, 0.04f), P(0.58f, 0.62f, 0.1f)],
                        [0.1f * s, 0.07f * s, 0f], 5, color);
                    break;
                case Horns.Bull:
                    mesh.Tube([P(0.25f, 0.35f, -0.05f), P(0.75f, 0.45f, 0f), P(1.1f, 0.7f, 0.2f),
                        P(1.15f, 1.1f, 0.35f)], [0.12f * s, 0.1f * s, 0.07f * s, 0f], 6, color);
                    break;
            }
        }
        // These two horns stand on the centre line, so they are drawn outside the loop over the
        // sides, which would double them. Both bases sit just under the surface to hide the joint.
        if (rig.Species.Horns == Horns.Nose)
        {
            var (start, tip) = (MuzzleStart(rig), MuzzleTip(rig));
            var top = -rig.MuzzleDrop + (0.8f * rig.MuzzleHeight);
            mesh.Tube([new Vector3(0f, top, tip - (0.12f * s)), new Vector3(0f, top + (0.5f * s), tip + (0.1f * s)),
                new Vector3(0f, top + (1f * s), tip + (0.05f * s))], [0.17f * s, 0.09f * s, 0f], 6, color);
            mesh.Tube([new Vector3(0f, 0.2f * s, start), new Vector3(0f, 0.55f * s, start + (0.05f * s))],
                [0.1f * s, 0f], 5, color);
        }
    }

    /// <summary>
    /// At 60% of its length the tine still has 60% of its radius, where an even taper would leave
    /// 40%, so it stays stout and then sharpens.
    /// </summary>
    private static void Tine(FacetMesh mesh, Vector3 root, Vector3 reach, float radius, Paint color) =>
        mesh.Tube([root, root + (reach * 0.6f), root + reach], [radius, radius * 0.6f, 0f], 4, color);

    /// <summary>
    /// Draws the teeth that show with the mouth shut, one per side, as part of the head; other
    /// kinds add nothing.
    /// </summary>
    private static void AddTeeth(FacetMesh mesh, Rig rig, float tip)
    {
        var s = rig.HeadSize;
        var (mw, mh, drop) = (rig.MuzzleWidth, rig.MuzzleHeight, rig.MuzzleDrop);
        Paint ivory = (m, _, _) => FacetMesh.Vary(Palette.Ivory, m, 0.04f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            switch (rig.Species.Teeth)
            {
                case Teeth.Tusks:
                    mesh.Tube([new Vector3(side * mw, -drop - (0.6f * mh), tip - (0.15f * s)),
                        new Vector3(side * (mw + (0.07f * s)), -drop, tip - (0.05f * s)),
                        new Vector3(side * (mw + (0.09f * s)), -drop + (0.25f * s), tip - (0.1f * s))],
                        [0.05f * s, 0.035f * s, 0f], 5, ivory);
                    break;
                case Teeth.GreatTusks:
                    Vector3 P(float x, float y, float z) => new(side * x * s, y * s, z * s);
                    // These points scale with the head alone, so unlike the other teeth they do
                    // not follow a change in muzzle length.
                    mesh.Tube([P(0.2f, -0.3f, 0.45f), P(0.38f, -0.95f, 0.85f), P(0.5f, -1.15f, 1.5f),
                        P(0.42f, -0.75f, 2f), P(0.22f, -0.3f, 2.05f)],
                        [0.13f * s, 0.12f * s, 0.1f * s, 0.07f * s, 0f], 6, ivory);
                    break;
                case Teeth.Sabres:
                    var root = new Vector3(side * 0.6f * mw, -drop - (0.8f * mh), tip - (0.12f * s));
                    mesh.Tube([root, root + new Vector3(0f, -0.35f * s, 0.02f * s),
                        root + new Vector3(0f, -0.65f * s, -0.06f * s)], [0.05f * s, 0.04f * s, 0f], 5, ivory);
                    break;
                case Teeth.Buck:
                    // The corners go from low to high, so the left tooth needs its own x values:
                    // negating the right one's would swap them. A gap of 0.01 head sizes stays
                    // between the two.
                    mesh.Box(
                        new Vector3(side > 0f ? 0.005f * s : -0.07f * s, -drop - mh - (0.12f * s), tip - (0.04f * s)),
                        new Vector3(side > 0f ? 0.07f * s : -0.005f * s, -drop - mh + (0.02f * s), tip + (0.01f * s)),
                        (m, _, _) => Palette.Gold);
                    break;
            }
        }
    }

    /// <summary>
    /// Adds the part of a mane that belongs to the head; manes without a case here leave it bare.
    /// </summary>
    private static void FaceHair(FacetMesh mesh, Rig rig, CoatPainter paint, float start)
    {
        var s = rig.HeadSize;
        switch (rig.Species.Mane)
        {
            case Mane.Full:
                mesh.Blob(new Vector3(0f, 0.02f * s, -0.32f * s), new Vector3(0.92f * s, 0.95f * s, 0.42f * s), 0.22f,
                    new System.Random(5), paint.Plain(paint.ManeColor), fine: true);
                break;
            case Mane.Ruff:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    mesh.Tube([new Vector3(side * 0.3f * s, -0.1f * s, 0.12f * s),
                        new Vector3(side * 0.62f * s, -0.32f * s, 0f)], [0.16f * s, 0f], 4,
                        paint.Plain(paint.ManeColor), 0.4f);
                }
                break;
            case Mane.Beard:
                // The chin is taken from the muzzle's underside, 45% along it. The beard belongs
                // to the head's mesh, so it stays put when the jaw opens.
                var chin = new Vector3(0f, -rig.MuzzleDrop - rig.MuzzleHeight, start + (0.45f * rig.MuzzleLength));
                mesh.Tube([chin, chin + new Vector3(0f, -0.55f * s, -0.1f * s)], [0.09f * s, 0f], 5,
                    paint.Plain(paint.ManeColor));
                break;
        }
    }
}
