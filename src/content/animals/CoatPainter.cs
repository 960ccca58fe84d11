using Stage;
using Vardelin.Content.Scenery;

namespace Vardelin.Content.Animals;

/// <summary>
/// Chooses each facet's colour from the coat: belly underneath, socks low on the legs, markings where they fall.
/// Every part asks with the facet's middle in its own bone's space.
/// </summary>
internal sealed class CoatPainter(Rig rig)
{
    private readonly Coat _coat = rig.Species.Coat;
    private readonly float _g = rig.Girth;
    private readonly float _s = rig.HeadSize;

    private Color Belly => _coat.Belly ?? Shade(_coat.Base, 1.12f);

    public Color ManeColor => _coat.Mane ?? Shade(_coat.Base, 0.72f);

    /// <summary>The torso; zOffset brings a part's z to the pelvis's, so bands run on across both halves.</summary>
    public Paint Torso(float zOffset) => (m, n, _) =>
    {
        var z = m.Z + zOffset;
        var colour = _coat.Base;
        var marks = _coat.Markings;
        if (marks.HasFlag(Markings.Saddle) && n.Y > 0.25f)
            colour = _coat.Mark;
        if (marks.HasFlag(Markings.Stripes) && n.Y > -0.35f && MathF.Sin(z * 9f / _g) > 0.45f)
            colour = _coat.Mark;
        if (marks.HasFlag(Markings.Spots) && n.Y > -0.4f && FacetMesh.Hash(m * 11f) > 0.78f)
            colour = _coat.Mark;
        if (marks.HasFlag(Markings.Dorsal) && n.Y > 0.8f)
            colour = _coat.Mark;
        if (n.Y < -0.55f)
            colour = Belly;
        return FacetMesh.Vary(colour, m);
    };

    public Paint Plain(Color color) => (m, _, _) => FacetMesh.Vary(color, m);

    public Paint Neck => (m, n, _) =>
    {
        var colour = _coat.Markings.HasFlag(Markings.Saddle) && n.Y > 0.3f ? _coat.Mark : _coat.Base;
        if (_coat.Markings.HasFlag(Markings.Dorsal) && n.Y > 0.8f)
            colour = _coat.Mark;
        if (n.Y < -0.35f)
            colour = Belly;
        return FacetMesh.Vary(colour, m);
    };

    /// <summary>The skull and muzzle; muzzleStart is where the muzzle begins along the head.</summary>
    public Paint Head(float muzzleStart) => (m, n, _) =>
    {
        var marks = _coat.Markings;
        var colour = _coat.Base;
        if (marks.HasFlag(Markings.FaceStripes))
        {
            colour = _coat.Muzzle ?? Palette.Snow;
            var x = MathF.Abs(m.X);
            if (x > 0.1f * _s && x < 0.3f * _s && n.Y > -0.3f)
                colour = _coat.Mark;
            return FacetMesh.Vary(colour, m);
        }
        if (m.Z > muzzleStart && _coat.Muzzle is { } muzzle)
            colour = muzzle;
        if (marks.HasFlag(Markings.Mask) && m.Z > 0.12f * _s && m.Z < muzzleStart + (0.1f * _s) && n.Y > -0.4f
            && m.Y > -0.12f * _s)
            colour = _coat.Mark;
        if (n.Y < -0.6f)
            colour = _coat.Muzzle ?? Belly;
        return FacetMesh.Vary(colour, m);
    };

    public Paint Jaw => (m, _, _) => FacetMesh.Vary(_coat.Muzzle ?? Belly, m);

    /// <summary>An ear: the base colour, its upper part in the ear-tip colour when there is one.</summary>
    public Paint Ear => (m, n, along) =>
    {
        var colour = _coat.EarTips is { } tips && along > 0.45f ? tips : _coat.Base;
        if (n.Z > 0.6f && along < 0.7f && _coat.EarTips is null)
            colour = Shade(Belly, 0.95f);
        return FacetMesh.Vary(colour, m);
    };

    /// <summary>A leg segment: segment 0 is the top; socks cover the lower part of the leg.</summary>
    public Paint Leg(int segment, float length) => (m, _, _) =>
    {
        var colour = _coat.Base;
        if (_coat.Socks is { } socks && (segment == 2 || (segment == 1 && m.Y < -0.45f * length)))
            colour = socks;
        else if (segment == 0 && _coat.Markings.HasFlag(Markings.Stripes) && MathF.Sin(m.Y * 9f / _g) > 0.5f)
            colour = _coat.Mark;
        return FacetMesh.Vary(colour, m);
    };

    /// <summary>The tail by how far along it the facet lies, 0 at the root and 1 at the tip.</summary>
    public Color Tail(Vector3 m, float u)
    {
        var colour = _coat.Base;
        if (_coat.Markings.HasFlag(Markings.Rings) && ((int)(u * 7f) % 2) == 1)
            colour = _coat.Mark;
        if (_coat.Markings.HasFlag(Markings.Dorsal) && u < 0.5f)
            colour = _coat.Mark;
        if (_coat.TailTip is { } tip && u > 0.72f)
            colour = tip;
        return FacetMesh.Vary(colour, m);
    }

    public Color Horn => _coat.Horn;

    public Color Hoof => _coat.Hoof;

    public Color Nose => _coat.Nose;

    public Color Mark => _coat.Mark;

    public Color TailEnd => _coat.TailTip ?? _coat.Mark;

    public static Color Shade(Color color, float by) =>
        new(MathF.Min(1f, color.R * by), MathF.Min(1f, color.G * by), MathF.Min(1f, color.B * by), color.A);
}
