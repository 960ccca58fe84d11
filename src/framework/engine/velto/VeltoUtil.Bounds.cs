/*
 * Builds axis-aligned boxes in world and screen space and tests points against a box collider. The
 * render-bounds methods merge renderer boxes with Encapsulate, and those that filter ask Shows, so
 * one rule decides which renderers count. Methods with a ref bounds write into the caller's box,
 * and some only grow it, so what the caller puts there first matters. The remaining methods return
 * a new value and share no state.
 */
using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

// World and screen boxes. A renderer counts as visible while it is live: enabled on an active object.
public static partial class VeltoUtil
{
    /// <summary>The world box of a box given in the transform's local space.</summary>
    public static Bounds TransformBounds(Transform transform, Bounds localBounds)
    {
        var center = transform.TransformPoint(localBounds.Center);
        var e = localBounds.Extents;
        // Each half-axis is turned and scaled on its own. Summing the absolute parts per world
        // axis gives the smallest upright box around the turned one without transforming eight
        // corners. Extents (1, 2, 3) turned 90° about z become (0, 1, 0), (-2, 0, 0) and (0, 0,
        // 3), so the new extents are (2, 1, 3).
        var a = transform.TransformVector(new Vector3(e.X, 0, 0));
        var b = transform.TransformVector(new Vector3(0, e.Y, 0));
        var c = transform.TransformVector(new Vector3(0, 0, e.Z));
        var extents = new Vector3(
            MathF.Abs(a.X) + MathF.Abs(b.X) + MathF.Abs(c.X),
            MathF.Abs(a.Y) + MathF.Abs(b.Y) + MathF.Abs(c.Y),
            MathF.Abs(a.Z) + MathF.Abs(b.Z) + MathF.Abs(c.Z));
        // The constructor takes the full size, hence the doubling of the half-sizes.
        return new Bounds(center, extents * 2);
    }

    /// <summary>
    /// Only grows the box passed in, so the caller must seed it; a default box would pull the world
    /// origin into the result.
    /// </summary>
    public static void AddToRenderBounds(SceneObject gameObject, ref Bounds bounds)
    {
        if (gameObject.GetComponent<MeshRenderer>() is { } own && Shows(own))
        {
            bounds.Encapsulate(own.Bounds);
        }
        // Encapsulating the same box twice changes nothing, so it does no harm if this search
        // returns the object's own renderer again.
        foreach (var renderer in gameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (Shows(renderer))
            {
                bounds.Encapsulate(renderer.Bounds);
            }
        }
    }

    /// <summary>The box of the object's shown renderers; true when none was skipped.</summary>
    public static bool CalculateRenderBounds(SceneObject gameObject, ref Bounds bounds)
    {
        var complete = true;
        if (gameObject.GetComponent<MeshRenderer>() is { } own)
        {
            if (Shows(own))
            {
                bounds = own.Bounds;
            }
            else
            {
                complete = false;
            }
        }
        else
        {
            // Without a renderer of its own the object adds a zero-size box at its position, so
            // the result contains that point as well as the children's boxes.
            bounds = new Bounds(gameObject.Transform.Position, Vector3.Zero);
        }
        foreach (var renderer in gameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (Shows(renderer))
            {
                bounds.Encapsulate(renderer.Bounds);
            }
            else
            {
                complete = false;
            }
        }
        return complete;
    }

    /// <summary>
    /// Grows the caller's box by the shown renderers; an empty array leaves it as it was.
    /// </summary>
    public static void CalculateRenderBounds(MeshRenderer[] renderers, ref Bounds bounds)
    {
        foreach (var renderer in renderers)
        {
            if (Shows(renderer))
            {
                bounds.Encapsulate(renderer.Bounds);
            }
        }
    }

    /// <summary>The box of every renderer of the list; the zero box at the origin for none.</summary>
    public static Bounds CombineRenderBounds(IReadOnlyList<MeshRenderer> renderers)
    {
        if (renderers.Count == 0)
        {
            return default;
        }
        // Starting from the first box, not from default, keeps the origin out of the result.
        // Hidden renderers count here, as Shows is not asked.
        var bounds = renderers[0].Bounds;
        for (var i = 1; i < renderers.Count; i++)
        {
            bounds.Encapsulate(renderers[i].Bounds);
        }
        return bounds;
    }

    /// <summary>The screen-space box (pixels, z the depth) of a world box.</summary>
    public static Bounds ScreenRectangle(Bounds b, Camera camera)
    {
        var (min, max) = (b.Min, b.Max);
        // All eight corners are projected because, depending on the camera's turn and perspective,
        // any of them can end up outermost on screen.
        var box = new Bounds(camera.WorldToScreenPoint(min), Vector3.Zero);
        box.Encapsulate(camera.WorldToScreenPoint(new Vector3(max.X, min.Y, min.Z)));
        box.Encapsulate(camera.WorldToScreenPoint(new Vector3(max.X, max.Y, min.Z)));
        box.Encapsulate(camera.WorldToScreenPoint(new Vector3(min.X, max.Y, min.Z)));
        box.Encapsulate(camera.WorldToScreenPoint(new Vector3(min.X, min.Y, max.Z)));
        box.Encapsulate(camera.WorldToScreenPoint(new Vector3(max.X, min.Y, max.Z)));
        box.Encapsulate(camera.WorldToScreenPoint(max));
        box.Encapsulate(camera.WorldToScreenPoint(new Vector3(min.X, max.Y, max.Z)));
        return box;
    }

    /// <summary>Whether a world point lies inside a box collider; its faces count as inside.</summary>
    public static bool IsInsideBounds(BoxCollider box, Vector3 worldPos)
    {
        // In the collider's local space the box is upright, so its rotation and scale need no
        // further handling and each axis can be tested alone.
        var local = box.Transform.InverseTransformPoint(worldPos);
        var size = box.Size;
        var center = box.Center;
        return Inside(local.X, size.X, center.X) && Inside(local.Y, size.Y, center.Y) &&
            Inside(local.Z, size.Z, center.Z);
    }

    private static bool Inside(float local, float size, float center)
    {
        // The distance from the low face. With size 2 and center 1 the box spans 0 to 2: local 2
        // gives 2 + 1 - 1 = 2, still inside, and local 2.5 gives 2.5, outside.
        var d = local + size / 2 - center;
        return d >= 0 && d <= size;
    }

    private static bool Shows(MeshRenderer renderer) => renderer.IsActiveAndEnabled;
}
