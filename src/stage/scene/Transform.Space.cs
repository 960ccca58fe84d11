namespace Stage;

// Conversions between this transform's space and the world's, and the usual ways of moving and turning.
public partial class Transform
{
    public Vector3 TransformPoint(Vector3 point) => LocalToWorldMatrix.MultiplyPoint3x4(point);

    public Vector3 InverseTransformPoint(Vector3 point) => WorldToLocalMatrix.MultiplyPoint3x4(point);

    /// <summary>Turns a direction into world space; scale does not touch it.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>Turns a vector into world space, scale included, position not.</summary>
    public Vector3 TransformVector(Vector3 vector) => LocalToWorldMatrix.MultiplyVector(vector);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        var moved = !Same(_localPosition, localPosition);
        _localPosition = localPosition;
        LocalRotation = localRotation;
        if (moved)
            MarkChanged();
        LocalPositionSet();
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self) =>
        Rotate(Quaternion.Euler(eulerAngles), relativeTo);

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns by an angle in degrees about an axis, given in the object's own axes or the world's.</summary>
    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self) =>
        Rotate(Quaternion.AngleAxis(angle, axis), relativeTo);

    /// <summary>Turns the object so its forward axis points at the target; nothing when it stands on it.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        if (direction.SqrMagnitude < 1e-10f)
            return;
        Rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.Up);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.Up);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.Position, worldUp);

    private void Rotate(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self)
            LocalRotation = _localRotation * turn;
        else
            Rotation = turn * Rotation;
    }
}
