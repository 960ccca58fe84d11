namespace Vardelin.Desktop;

/// <summary>The six planes of a view, taken from its world-to-clip matrix, for culling boxes.</summary>
struct Frustum
{
    Plane4 _left, _right, _bottom, _top, _near, _far;

    public static Frustum From(in Stage.Matrix4x4 m)
    {
        var r0 = m.GetRow(0);
        var r1 = m.GetRow(1);
        var r2 = m.GetRow(2);
        var r3 = m.GetRow(3);
        return new Frustum
        {
            _left = new(r3 + r0),
            _right = new(r3 - r0),
            _bottom = new(r3 + r1),
            _top = new(r3 - r1),
            _near = new(r3 + r2),
            _far = new(r3 - r2),
        };
    }

    /// <summary>False only when the box lies wholly outside one plane; a box across a corner may pass.</summary>
    public readonly bool Overlaps(in Stage.Bounds box) =>
        _left.Reaches(box) && _right.Reaches(box) && _bottom.Reaches(box) && _top.Reaches(box)
        && _near.Reaches(box) && _far.Reaches(box);

    readonly struct Plane4(Stage.Vector4 p)
    {
        readonly float _x = p.X, _y = p.Y, _z = p.Z, _w = p.W;

        public bool Reaches(in Stage.Bounds box)
        {
            var c = box.Center;
            var e = box.Extents;
            float distance = (_x * c.X) + (_y * c.Y) + (_z * c.Z) + _w;
            float radius = (MathF.Abs(_x) * e.X) + (MathF.Abs(_y) * e.Y) + (MathF.Abs(_z) * e.Z);
            return distance + radius >= 0f;
        }
    }
}
