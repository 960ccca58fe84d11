namespace Stage;

public partial struct Quaternion
{
    /// <summary>
    /// The Euler angles in degrees, each in [0, 360), that <see cref="Euler(float, float, float)"/> turns back into
    /// this rotation. At a pitch of ±90° the roll is taken as 0.
    /// </summary>
    public Vector3 EulerAngles
    {
        readonly get
        {
            var q = Normalize(this);
            // Rows and columns of the rotation matrix Ry * Rx * Rz that the angles come out of.
            var m12 = 2f * (q.Y * q.Z - q.W * q.X);
            var sinPitch = Maths.Clamp(-m12, -1f, 1f);
            float pitch, yaw, roll;
            if (MathF.Abs(sinPitch) > 0.99999f)
            {
                pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
                var m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
                var m20 = 2f * (q.X * q.Z - q.W * q.Y);
                yaw = MathF.Atan2(-m20, m00);
                roll = 0f;
            }
            else
            {
                pitch = MathF.Asin(sinPitch);
                var m02 = 2f * (q.X * q.Z + q.W * q.Y);
                var m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
                var m10 = 2f * (q.X * q.Y + q.W * q.Z);
                var m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
                yaw = MathF.Atan2(m02, m22);
                roll = MathF.Atan2(m10, m11);
            }
            return new Vector3(Wrap360(pitch * Maths.Rad2Deg), Wrap360(yaw * Maths.Rad2Deg),
                Wrap360(roll * Maths.Rad2Deg));
        }
        set => this = Euler(value);
    }

    /// <summary>The angle in degrees between two rotations, 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > EqualityDot ? 0f : MathF.Acos(dot) * 2f * Maths.Rad2Deg;
    }

    private static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }
}
