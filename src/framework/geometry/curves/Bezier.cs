using System;
using Stage;

/// <summary>
/// A cubic curve in 3D from a start point, a start tangent, an end tangent and an end point, the tangents relative to
/// their points. The polynomial coefficients are cached, so a point costs one evaluation.
/// </summary>
[Serializable]
public partial class Bezier
{
    private Vector3 p0;
    private Vector3 p1;
    private Vector3 p2;
    private Vector3 p3;
    private float Ax, Ay, Az;
    private float Bx, By, Bz;
    private float Cx, Cy, Cz;

    public Bezier()
    {
    }

    public Bezier(Vector3 start, Vector3 startTangent, Vector3 endTangent, Vector3 end)
    {
        p0 = start;
        p1 = startTangent;
        p2 = endTangent;
        p3 = end;
        RefreshConstants();
    }

    public Vector3 Start
    {
        get => p0;
        set
        {
            p0 = value;
            RefreshConstants();
        }
    }

    public Vector3 StartTangent
    {
        get => p1;
        set
        {
            p1 = value;
            RefreshConstants();
        }
    }

    public Vector3 EndTangent
    {
        get => p2;
        set
        {
            p2 = value;
            RefreshConstants();
        }
    }

    public Vector3 End
    {
        get => p3;
        set
        {
            p3 = value;
            RefreshConstants();
        }
    }

    /// <summary>Recomputes the coefficients from the four points, for use after the fields were set directly.</summary>
    public void RefreshConstants()
    {
        Cx = 3f * (p0.X + p1.X - p0.X);
        Cy = 3f * (p0.Y + p1.Y - p0.Y);
        Cz = 3f * (p0.Z + p1.Z - p0.Z);
        Bx = 3f * (p3.X + p2.X - (p0.X + p1.X)) - Cx;
        By = 3f * (p3.Y + p2.Y - (p0.Y + p1.Y)) - Cy;
        Bz = 3f * (p3.Z + p2.Z - (p0.Z + p1.Z)) - Cz;
        Ax = p3.X - p0.X - Cx - Bx;
        Ay = p3.Y - p0.Y - Cy - By;
        Az = p3.Z - p0.Z - Cz - Bz;
    }

    public Vector3 GetPointAtTime(float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return new Vector3(
            p0.X + (t3 * Ax + t2 * Bx + Cx * t),
            p0.Y + (t3 * Ay + t2 * By + Cy * t),
            p0.Z + (t3 * Az + t2 * Bz + Cz * t));
    }
}
