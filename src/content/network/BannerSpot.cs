using Stage;
using Tovik.Vardelin;

namespace Vardelin.Content.Network;

/// <summary>
/// Plants a gathering point's banner beside the point on a spot where it cuts through no unit: when the point is
/// made, and again each time a call moves it and it has come to rest. A unit that walks into the banner later is
/// thinned in the line of sight like any other screen; the banner does not run from it.
/// </summary>
internal sealed class BannerSpot : Behaviour
{
    /// <summary>The ground the animal on the point stands on, which the banner keeps clear of too.</summary>
    public static readonly Vector3 PointArea = new(2.2f, 2, 2.2f);

    /// <summary>The spot tried first, where the banner stands until it is placed: clear of the biggest animal on the point.</summary>
    public static readonly Vector3 Beside = new(1.8f, 0, 0.6f);

    /// <summary>The rings tried round the point, as many times as far as the first spot: nearest first.</summary>
    private static readonly float[] Rings = [1, 1.4f, 1.8f];

    private const int Bearings = 8;

    /// <summary>What is left between the banner and a unit's body, so they do not touch either.</summary>
    private const float Gap = 0.15f;

    private Transform? _banner;
    private Vector3 _seenAt;
    private bool _moving;

    /// <summary>The spot the banner stands on now, from the point.</summary>
    public Vector3 Offset => _banner?.LocalPosition ?? Vector3.Zero;

    protected override void OnStarted()
    {
        _banner = Transform.Find("Banner");
        _seenAt = Transform.Position;
        Place();
    }

    protected override void OnLateFrame()
    {
        var at = Transform.Position;
        if (at != _seenAt)
        {
            // A moved point glides in over a few frames; the spot is chosen where it comes to rest.
            (_seenAt, _moving) = (at, true);
            return;
        }
        if (!_moving)
            return;
        _moving = false;
        Place();
    }

    /// <summary>Chooses the spot now, for the units standing round the point.</summary>
    public void Place()
    {
        if (_banner is null || _banner.SceneObject.GetComponent<MeshFilter>()?.Mesh is not { } mesh)
            return;
        var point = Transform.Position;
        var blocked = new List<Bounds> { new(point + new Vector3(0, PointArea.Y / 2, 0), PointArea) };
        foreach (var unit in SceneObject.FindAll<Unit>())
        {
            if (BodyOf(unit) is { } body)
                blocked.Add(body);
        }
        _banner.LocalPosition = Choose(point, mesh.Bounds, blocked);
    }

    /// <summary>
    /// The first spot beside the point where the banner's footprint (its mesh bounds, seen from above) overlaps none
    /// of the blocked boxes; where every spot overlaps something, the one that overlaps least.
    /// </summary>
    public static Vector3 Choose(Vector3 point, Bounds footprint, IReadOnlyList<Bounds> blocked)
    {
        var (best, least) = (Vector3.Zero, float.PositiveInfinity);
        foreach (var spot in Spots())
        {
            var overlap = 0f;
            foreach (var box in blocked)
                overlap += Overlap(point + spot + footprint.Center, footprint.Extents, box);
            if (overlap <= 0)
                return spot;
            if (overlap < least)
                (best, least) = (spot, overlap);
        }
        return best;
    }

    private static IEnumerable<Vector3> Spots()
    {
        // The first spot's bearing first, so a point with nobody beside it looks as it always did.
        var (first, near) = (MathF.Atan2(Beside.Z, Beside.X), Beside.Magnitude);
        foreach (var ring in Rings)
        {
            for (var k = 0; k < Bearings; k++)
            {
                // 0, +1, -1, +2, -2 ... steps of an eighth round.
                var step = (k + 1) / 2 * (k % 2 == 1 ? 1 : -1);
                var bearing = first + step * MathF.Tau / Bearings;
                if (step == 0)
                    yield return Beside * ring;
                else
                    yield return new Vector3(MathF.Cos(bearing), 0, MathF.Sin(bearing)) * (ring * near);
            }
        }
    }

    /// <summary>The area, seen from above, that a box at the centre with the extents shares with the other box.</summary>
    private static float Overlap(Vector3 center, Vector3 extents, Bounds other)
    {
        var x = MathF.Min(center.X + extents.X, other.Max.X) - MathF.Max(center.X - extents.X, other.Min.X);
        var z = MathF.Min(center.Z + extents.Z, other.Max.Z) - MathF.Max(center.Z - extents.Z, other.Min.Z);
        return x > 0 && z > 0 ? x * z : 0;
    }

    /// <summary>The box round what a unit shows and what it stands in, with the gap; null for a unit with neither.</summary>
    private static Bounds? BodyOf(Unit unit)
    {
        if (!unit.SceneObject.ActiveInHierarchy)
            return null;
        Bounds? body = null;
        foreach (var renderer in unit.GetComponentsInChildren<MeshRenderer>())
            body = Grow(body, renderer.Bounds);
        if (unit.GetComponentInChildren<Collider>() is { } collider)
            body = Grow(body, collider.Bounds);
        if (body is not { } found)
            return null;
        found.Expand(Gap * 2);
        return found;
    }

    private static Bounds Grow(Bounds? body, Bounds more)
    {
        if (body is not { } grown)
            return more;
        grown.Encapsulate(more);
        return grown;
    }
}
