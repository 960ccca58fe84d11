namespace Stage;

public partial struct Vector2
{
    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>Moves current in a straight line towards target by at most maxDistanceDelta.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var sqr = delta.SqrMagnitude;
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        var sqr = vector.SqrMagnitude;
        return sqr > maxLength * maxLength ? vector / MathF.Sqrt(sqr) * maxLength : vector;
    }

    /// <summary>The projection of vector onto onNormal; zero when onNormal is zero.</summary>
    public static Vector2 Project(Vector2 vector, Vector2 onNormal)
    {
        var sqr = Dot(onNormal, onNormal);
        return sqr < Maths.Epsilon ? Zero : onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>Mirrors direction in the line whose normal is inNormal (expected to be unit length).</summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 inNormal) =>
        direction - 2f * Dot(direction, inNormal) * inNormal;

    /// <summary>The unsigned angle between the two in degrees, 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < Vector3.AngleThreshold) return 0f;
        return MathF.Acos(Maths.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Maths.Rad2Deg;
    }

    /// <summary>The angle from one to the other in degrees, positive when to lies counter-clockwise of from.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        Angle(from, to) * Maths.Sign(from.X * to.Y - from.Y * to.X);

    /// <inheritdoc cref="Maths.SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime,
        float maxSpeed = Maths.Infinity) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);

    /// <inheritdoc cref="Maths.SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        Vector3 velocity = currentVelocity;
        var result = Vector3.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = velocity;
        return result;
    }
}
