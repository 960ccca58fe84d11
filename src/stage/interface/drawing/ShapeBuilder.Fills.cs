namespace Stage.Interface;

// Nine-slices and partial fills.
internal readonly partial struct ShapeBuilder
{
    /// <summary>
    /// Nine pieces: corners kept at their size, edges stretched one way, the middle both ways. Borders are left,
    /// bottom, right, top in layout units; where the rectangle is too small for them they shrink together.
    /// </summary>
    public void Sliced(Rect rect, Vector4 border, Rect uv, Vector4 uvBorder, Color32 color, bool fillCentre)
    {
        float across = border.X + border.Z, up = border.Y + border.W;
        var scaleX = across > rect.Width && across > 0 ? rect.Width / across : 1;
        var scaleY = up > rect.Height && up > 0 ? rect.Height / up : 1;
        float right = rect.X + rect.Width, top = rect.Y + rect.Height;
        Span<float> xs = [rect.X, rect.X + (border.X * scaleX), right - (border.Z * scaleX), right];
        Span<float> ys = [rect.Y, rect.Y + (border.Y * scaleY), top - (border.W * scaleY), top];
        Span<float> us = [uv.X, uv.X + uvBorder.X, uv.X + uv.Width - uvBorder.Z, uv.X + uv.Width];
        Span<float> vs = [uv.Y, uv.Y + uvBorder.Y, uv.Y + uv.Height - uvBorder.W, uv.Y + uv.Height];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !fillCentre)
                    continue;
                var piece = Rect.MinMaxRect(xs[x], ys[y], xs[x + 1], ys[y + 1]);
                if (piece.Width <= 0 || piece.Height <= 0)
                    continue;
                Quad(piece, Rect.MinMaxRect(us[x], vs[y], us[x + 1], vs[y + 1]), color);
            }
        }
    }

    /// <summary>
    /// The part of the rectangle a fill of the given amount covers. Horizontal and vertical fills grow from the
    /// origin side (0: left or bottom, 1: right or top); a radial fill sweeps round the centre from the origin
    /// (0 bottom, 1 right, 2 top, 3 left), clockwise or not. Either keeps inside the rounded corners, so the dial
    /// of a round button stays round.
    /// </summary>
    public void Filled(Rect rect, Rect uv, Color32 color, FillMethod method, float amount, int origin, bool clockwise,
        float radius)
    {
        amount = Maths.Clamp01(amount);
        if (amount <= 0)
            return;
        switch (method)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                {
                    var axis = method == FillMethod.Horizontal ? 0 : 1;
                    var part = rect;
                    var uvPart = uv;
                    var cut = rect.Size[axis] * (1 - amount);
                    var uvCut = uv.Size[axis] * (1 - amount);
                    if (origin == 0)
                    {
                        SetSize(ref part, axis, rect.Size[axis] - cut);
                        SetSize(ref uvPart, axis, uv.Size[axis] - uvCut);
                    }
                    else
                    {
                        SetStart(ref part, axis, rect.Position[axis] + cut, rect.Size[axis] - cut);
                        SetStart(ref uvPart, axis, uv.Position[axis] + uvCut, uv.Size[axis] - uvCut);
                    }
                    if (radius > 0)
                        Rounded(part, radius, uvPart, color);
                    else
                        Quad(part, uvPart, color);
                    break;
                }
            default:
                Radial(rect, uv, color, amount, origin, clockwise, Radius(rect, radius));
                break;
        }
    }

    private void Radial(Rect rect, Rect uv, Color32 color, float amount, int origin, bool clockwise, float radius)
    {
        // Angles counterclockwise from +x, in degrees; the sweep starts at the origin side.
        var start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (clockwise ? -1 : 1);
        Span<float> angles = stackalloc float[40];
        var count = 0;
        // A rounded outline is followed by finer steps; a square one is straight between its corners.
        var steps = radius > 0 ? 35 : 24;
        for (var step = 0; step <= steps; step++)
            angles[count++] = start + (sweep * step / steps);
        // The rectangle's corners inside the sweep keep the outline straight between samples.
        var half = rect.Size * 0.5f;
        for (var corner = 0; corner < 4 && radius <= 0; corner++)
        {
            var (cornerY, cornerX) = (corner < 2 ? half.Y : -half.Y, corner % 3 == 0 ? half.X : -half.X);
            var cornerAngle = MathF.Atan2(cornerY, cornerX) * Maths.Rad2Deg;
            var along = ((cornerAngle - start) % 360 + 360) % 360;
            if (clockwise)
                along = (360 - along) % 360;
            if (along < MathF.Abs(sweep))
                angles[count++] = start + (clockwise ? -along : along);
        }
        var span = angles[..count];
        span.Sort();
        var centre = rect.Center;
        var previous = Edge(rect, span[0], radius);
        for (var i = 1; i < span.Length; i++)
        {
            var next = Edge(rect, span[i], radius);
            Triangle(centre, previous, next, rect, uv, color);
            previous = next;
        }
    }

    // Where a ray from the centre at an angle leaves the rectangle with corners of the given radius.
    private static Vector2 Edge(Rect rect, float degrees, float radius)
    {
        var angle = degrees * Maths.Deg2Rad;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = rect.Size * 0.5f;
        var tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        var ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        var along = direction * MathF.Min(tx, ty);
        var inner = new Vector2(half.X - radius, half.Y - radius);
        if (radius > 0 && MathF.Abs(along.X) > inner.X && MathF.Abs(along.Y) > inner.Y)
        {
            // Past the straight edges the ray leaves through the corner's arc: the far root of |t d - c| = r.
            var centre = new Vector2(MathF.CopySign(inner.X, direction.X), MathF.CopySign(inner.Y, direction.Y));
            var toward = Vector2.Dot(direction, centre);
            var t = toward + MathF.Sqrt(MathF.Max(0, (toward * toward) - centre.SqrMagnitude + (radius * radius)));
            along = direction * t;
        }
        return rect.Center + along;
    }

    private static void SetSize(ref Rect rect, int axis, float size)
    {
        if (axis == 0)
            rect.Width = size;
        else
            rect.Height = size;
    }

    private static void SetStart(ref Rect rect, int axis, float start, float size)
    {
        if (axis == 0)
            (rect.X, rect.Width) = (start, size);
        else
            (rect.Y, rect.Height) = (start, size);
    }
}
