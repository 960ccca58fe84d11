namespace Stage;

/// <summary>Where a camera rig would put the camera: position, rotation and vertical field of view in degrees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Blends two states: positions and views in a straight line, the rotation along the shorter arc.</summary>
    public static CameraState Lerp(CameraState from, CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t),
        Maths.Lerp(from.FieldOfView, to.FieldOfView, t));
}
