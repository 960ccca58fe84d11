using Stage;

namespace Vorn.Velto;

/// <summary>A camera's placement and field of view.</summary>
public struct CameraMatrixData
{
    public Matrix4x4 TransformMatrix;
    public float Fov;
}

public static class CameraUtil
{
    public static CameraMatrixData GetSettings(Camera camera) =>
        new() { TransformMatrix = camera.Transform.LocalToWorldMatrix, Fov = camera.FieldOfView };

    /// <summary>Puts the camera where the matrix says, turned as it says, with the field of view; no scale.</summary>
    public static void SetSettings(Camera camera, CameraMatrixData matrixData)
    {
        camera.Transform.Position = MatrixUtil.Position(matrixData.TransformMatrix);
        camera.Transform.Rotation = MatrixUtil.Rotation(matrixData.TransformMatrix);
        camera.FieldOfView = matrixData.Fov;
    }

    /// <summary>Fits an orthographic camera to the rectangle, keeping its depth.</summary>
    public static void SetBounds(Camera camera, Vector2 bottomLeft, Vector2 topRight)
    {
        var size = topRight - bottomLeft;
        camera.OrthographicSize = size.Y * 0.5f;
        var z = camera.Transform.Position.Z;
        camera.Transform.Position = new Vector3(bottomLeft.X + size.X * 0.5f, bottomLeft.Y + size.Y * 0.5f, z);
    }
}

public static class InputUtil
{
    /// <summary>Screen pixels to viewport coordinates.</summary>
    public static Vector2 ScreenToViewPosition(Vector2 value) =>
        new(value.X / Screen.Width, value.Y / Screen.Height);
}
