using System;
using System.Collections.Generic;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto;

// Frustum sizes, angles in radians, recoloured materials and layers.
public static partial class VeltoUtil
{
    private const float TwoPi = 6.2831855f;
    private const float Pi = 3.1415927f;
    private const float HalfAngleRadians = 0.5f * 0.017453292f;

    private static float Aspect => (float)Screen.Width / Screen.Height;

    private static float TanHalf(float fieldOfView) => MathF.Tan(fieldOfView * HalfAngleRadians);

    /// <summary>Half the frustum's height at the depth.</summary>
    public static float CalculateOrthoSize(float fieldOfView, float zDepth) => TanHalf(fieldOfView) * zDepth;

    public static float CalculateViewHalfWidthSize(float fieldOfView, float zDepth) =>
        TanHalf(fieldOfView) * zDepth * Aspect;

    public static float CalculateFrustrumWidth(float fieldOfView, float zDepth) =>
        2 * CalculateViewHalfWidthSize(fieldOfView, zDepth);

    public static float CalculateZDistanceForOrtho(float fieldOfView, float orthoSize) =>
        orthoSize / TanHalf(fieldOfView);

    public static float CalculateZDistanceForHalfWidth(float fieldOfView, float frustrumWidth) =>
        (float)Screen.Height / Screen.Width * frustrumWidth * 0.5f / TanHalf(fieldOfView);

    /// <summary>The world x of a viewport point at the depth of the world point (camera x, camera y, posZ).</summary>
    public static float ViewportPointToWorld(Camera camera, float viewportX, float viewportY, float posZ)
    {
        var position = camera.Transform.Position;
        var depth = camera.WorldToViewportPoint(new Vector3(position.X, position.Y, posZ)).Z;
        return camera.ViewportToWorldPoint(new Vector3(viewportX, viewportY, depth)).X;
    }

    /// <summary>The angle wrapped into [-π, π].</summary>
    public static float RadNormalize(float rad)
    {
        var r = rad % TwoPi;
        return r > Pi ? r - TwoPi : r < -Pi ? r + TwoPi : r;
    }

    /// <summary>The shortest signed turn from current to target, in (-π, π].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var t = target - current;
        t = Math.Clamp(t - MathF.Floor(t / TwoPi) * TwoPi, 0, TwoPi);
        return t > Pi ? t - TwoPi : t;
    }

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime) =>
        Maths.SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed,
            deltaTime);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDampAngle(current, target, ref currentVelocity, smoothTime, Maths.Infinity, Time.DeltaTime);

    public static Vector2 SmoothDampAngle(Vector2 current, Vector2 target, ref Vector2 currentVelocity,
        float smoothTime, float maxSpeed, float deltaTime) =>
        Vector2.SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    public static Vector2 SmoothDampVec2(Vector2 current, Vector2 target, ref Vector2 currentVelocity,
        float smoothTime) =>
        Vector2.SmoothDamp(current, target, ref currentVelocity, smoothTime, Maths.Infinity, Time.DeltaTime);

    /// <summary>
    /// The pool key of a material painted with two colours. The colours count in their order, so swapping them
    /// names another material.
    /// </summary>
    public static int MaterialHash(Material mat, Color colorA, Color colorB) =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mat) ^
        HashCode.Combine(ColorHash(colorA), ColorHash(colorB));

    private static int ColorHash(Color color) => HashCode.Combine(color.R, color.G, color.B, color.A);

    /// <summary>The template material painted with two colours, one copy per key kept in the caller's pool.</summary>
    public static Material GetFromPool(Dictionary<int, Material> pool, Material matPrefab, string colorNameA,
        Color colorA, string colorNameB, Color colorB)
    {
        var key = MaterialHash(matPrefab, colorA, colorB);
        if (pool.TryGetValue(key, out var material))
        {
            return material;
        }
        material = StaticPool.CloneFromPool(matPrefab);
        material.SetColor(colorNameA, colorA);
        material.SetColor(colorNameB, colorB);
        pool[key] = material;
        return material;
    }

    /// <summary>The layer of a one-layer mask: its highest set bit; 31 for 0 or a negative mask.</summary>
    public static int ToLayer(int bitmask) =>
        bitmask <= 0 ? 31 : 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)bitmask);
}
