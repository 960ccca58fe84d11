namespace Stage;

public partial struct Matrix4x4
{
    /// <summary>Scale, then rotate, then translate: the matrix of a transform.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Rotate(rotation);
        m.M00 *= scale.X; m.M10 *= scale.X; m.M20 *= scale.X;
        m.M01 *= scale.Y; m.M11 *= scale.Y; m.M21 *= scale.Y;
        m.M02 *= scale.Z; m.M12 *= scale.Z; m.M22 *= scale.Z;
        m.M03 = position.X;
        m.M13 = position.Y;
        m.M23 = position.Z;
        return m;
    }

    public static Matrix4x4 Translate(Vector3 vector)
    {
        var m = Identity;
        m.M03 = vector.X;
        m.M13 = vector.Y;
        m.M23 = vector.Z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 vector)
    {
        var m = default(Matrix4x4);
        m.M00 = vector.X;
        m.M11 = vector.Y;
        m.M22 = vector.Z;
        m.M33 = 1f;
        return m;
    }

    public static Matrix4x4 Rotate(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        var m = default(Matrix4x4);
        m.M00 = 1f - 2f * (yy + zz); m.M01 = 2f * (xy - wz); m.M02 = 2f * (xz + wy);
        m.M10 = 2f * (xy + wz); m.M11 = 1f - 2f * (xx + zz); m.M12 = 2f * (yz - wx);
        m.M20 = 2f * (xz - wy); m.M21 = 2f * (yz + wx); m.M22 = 1f - 2f * (xx + yy);
        m.M33 = 1f;
        return m;
    }

    /// <summary>
    /// The matrix that places an object at from with its +z towards to and its +y as near to up as it can.
    /// </summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.One);

    /// <summary>
    /// A perspective projection in the usual graphics convention: the eye looks down -z of its own space and depths
    /// from zNear to zFar land on -1..1. fov is the vertical field of view in degrees.
    /// </summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        var f = 1f / MathF.Tan(fov * Maths.Deg2Rad * 0.5f);
        var depth = zNear - zFar;
        var m = default(Matrix4x4);
        m.M00 = f / aspect;
        m.M11 = f;
        m.M22 = (zFar + zNear) / depth;
        m.M23 = 2f * zFar * zNear / depth;
        m.M32 = -1f;
        return m;
    }

    /// <summary>
    /// An orthographic projection of the box left..right, bottom..top, -zNear..-zFar (eye looking down -z) onto the
    /// cube -1..1.
    /// </summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        var m = Identity;
        m.M00 = 2f / (right - left);
        m.M11 = 2f / (top - bottom);
        m.M22 = -2f / (zFar - zNear);
        m.M03 = -(right + left) / (right - left);
        m.M13 = -(top + bottom) / (top - bottom);
        m.M23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }
}
