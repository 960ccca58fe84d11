using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Plants an arena's scenery in clusters where each kind grows: off the paths, out of the team starts, clear of
/// deep water, and never two solid things in one spot. The same plan and seed plant the same arena.
/// </summary>
sealed class Scatter
{
    readonly Land _land;
    readonly Pieces _pieces;
    readonly System.Random _random;
    readonly Vector2[] _starts;
    readonly List<Placement> _placed = [];
    // Metres taken round each solid piece, on a one-metre grid, so trees and rocks keep their distance.
    readonly float[] _taken;
    readonly int _side;

    public Scatter(Land land, Pieces pieces, Vector2[] starts, IEnumerable<Placement> already)
    {
        _land = land;
        _pieces = pieces;
        _starts = starts;
        _random = new System.Random(land.Plan.Seed);
        _side = (int)MathF.Ceiling(MathF.Max(land.Width, land.Depth));
        _taken = new float[_side * _side];
        foreach (var placement in already)
            Take(new Vector2(placement.Position.X, placement.Position.Z), placement.Piece.ShadeRadius * placement.Scale);
    }

    public IReadOnlyList<Placement> Placed => _placed;

    public void Plant(FloraPlan plan)
    {
        for (var cluster = 0; cluster < plan.Clusters; cluster++)
        {
            if (!FindCentre(plan, out var centre))
                continue;
            for (var member = 0; member < plan.PerCluster; member++)
            {
                var spot = centre + (Gaussian() * plan.Spread * 0.5f);
                var piece = _pieces.Get(plan.Kind, _random.Next(Pieces.Variants));
                var scale = plan.MinScale + ((float)_random.NextDouble() * (plan.MaxScale - plan.MinScale));
                var turn = (float)_random.NextDouble() * 360f;
                var room = piece.Detail ? 0f : MathF.Max(0.6f, piece.ShadeRadius * scale * 0.55f);
                if (!Suits(plan.Where, spot, piece.Detail) || (room > 0f && IsTaken(spot, room)))
                    continue;
                if (room > 0f)
                    Take(spot, room);
                // On a steep face the foot reaches as far as the piece is wide, so a boulder on a cliff sinks into
                // it until its downhill side meets the rock.
                var steep = Maths.Clamp01((_land.Slope(spot) - 0.6f) / 0.8f);
                var foot = Foot(spot, Maths.Lerp(0.5f, MathF.Max(0.5f, room * 1.7f), steep));
                _placed.Add(new Placement(piece, new Vector3(spot.X, foot, spot.Y), turn, scale));
            }
        }
    }

    bool FindCentre(FloraPlan plan, out Vector2 centre)
    {
        for (var attempt = 0; attempt < 60; attempt++)
        {
            centre = new Vector2(((float)_random.NextDouble() - 0.5f) * (_land.Width - 6f),
                ((float)_random.NextDouble() - 0.5f) * (_land.Depth - 6f));
            if (Suits(plan.Where, centre, true))
                return true;
        }
        centre = default;
        return false;
    }

    /// <summary>Whether a kind that grows in the given places may stand at a point.</summary>
    bool Suits(Habitat where, Vector2 p, bool detail)
    {
        if (_land.EdgeDistance(p) < 1.5f)
            return false;
        foreach (var start in _starts)
        {
            if (Vector2.Distance(start, p) < (detail ? 4f : 11f))
                return false;
        }
        if (_land.PathAt(p) > 0.2f || (!detail && _land.ClearingAt(p) > 0.3f))
            return false;
        var depth = _land.WaterDepth(p);
        var border = _land.BorderAt(p) > 0.3f;
        var slope = _land.Slope(p);
        if (depth > 0f)
            return where.HasFlag(Habitat.Shallows) && depth < 0.6f;
        if (border)
            return where.HasFlag(Habitat.Border);
        if (where.HasFlag(Habitat.Bank) && NearWater(p))
            return true;
        if (where.HasFlag(Habitat.Stony) && slope > 0.3f)
            return true;
        return where.HasFlag(Habitat.Open) && slope < 0.45f && !NearWater(p);
    }

    bool NearWater(Vector2 p)
    {
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.Tau / 8f;
            if (_land.WaterDepth(p + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 3.5f)) > 0f)
                return true;
        }
        return false;
    }

    // The lowest ground round the foot, within a reach, a little below it, so nothing floats on a slope.
    float Foot(Vector2 p, float reach)
    {
        var low = _land.HeightAt(p);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            low = MathF.Min(low, _land.HeightAt(p + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach)));
        }
        return low - 0.08f;
    }

    Vector2 Gaussian()
    {
        var u = 1f - (float)_random.NextDouble();
        var v = (float)_random.NextDouble();
        var r = MathF.Sqrt(-2f * MathF.Log(u));
        return new Vector2(r * MathF.Cos(MathF.Tau * v), r * MathF.Sin(MathF.Tau * v));
    }

    bool IsTaken(Vector2 p, float radius)
    {
        var (x, z) = Cell(p);
        var reach = (int)MathF.Ceiling(radius) + 3;
        for (var dz = -reach; dz <= reach; dz++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                int cx = x + dx, cz = z + dz;
                if (cx < 0 || cz < 0 || cx >= _side || cz >= _side)
                    continue;
                var other = _taken[(cz * _side) + cx];
                if (other > 0f && MathF.Sqrt((dx * dx) + (dz * dz)) < other + radius)
                    return true;
            }
        }
        return false;
    }

    void Take(Vector2 p, float radius)
    {
        var (x, z) = Cell(p);
        if (x >= 0 && z >= 0 && x < _side && z < _side)
            _taken[(z * _side) + x] = MathF.Max(_taken[(z * _side) + x], radius);
    }

    (int X, int Z) Cell(Vector2 p) => ((int)(p.X + (_side / 2f)), (int)(p.Y + (_side / 2f)));
}
