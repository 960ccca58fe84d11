using Stage;
using Stage.Interface;

namespace Vorn.Velto;

// Interface rectangles: copying templates, anchors and pivots; clips of an animator.
public static partial class VeltoUtil
{
    public enum AnchorPresets
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        MiddleLeft = 3,
        MiddleCenter = 4,
        MiddleRight = 5,
        BottomLeft = 6,
        BottonCenter = 7,
        BottomRight = 8,
        BottomStretch = 9,
        VertStretchLeft = 10,
        VertStretchRight = 11,
        VertStretchCenter = 12,
        HorStretchTop = 13,
        HorStretchMiddle = 14,
        HorStretchBottom = 15,
        StretchAll = 16,
    }

    public enum PivotPresets
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        MiddleLeft = 3,
        MiddleCenter = 4,
        MiddleRight = 5,
        BottomLeft = 6,
        BottomCenter = 7,
        BottomRight = 8,
    }

    // Minimum and maximum anchor of each preset; the stretch along the bottom keeps the anchors as they are.
    private static readonly (Vector2 Min, Vector2 Max)?[] Anchors =
    [
        (new(0, 1), new(0, 1)), (new(0.5f, 1), new(0.5f, 1)), (new(1, 1), new(1, 1)),
        (new(0, 0.5f), new(0, 0.5f)), (new(0.5f, 0.5f), new(0.5f, 0.5f)), (new(1, 0.5f), new(1, 0.5f)),
        (new(0, 0), new(0, 0)), (new(0.5f, 0), new(0.5f, 0)), (new(1, 0), new(1, 0)),
        null,
        (new(0, 0), new(0, 1)), (new(1, 0), new(1, 1)), (new(0.5f, 0), new(0.5f, 1)),
        (new(0, 1), new(1, 1)), (new(0, 0.5f), new(1, 0.5f)), (new(0, 0), new(1, 0)),
        (new(0, 0), new(1, 1)),
    ];

    private static readonly Vector2[] Pivots =
    [
        new(0, 1), new(0.5f, 1), new(1, 1), new(0, 0.5f), new(0.5f, 0.5f), new(1, 0.5f), new(0, 0), new(0.5f, 0),
        new(1, 0),
    ];

    /// <summary>Copies an interface template under the parent with its place, scale, size and pivot.</summary>
    public static SceneObject CloneUI(SceneObject obj, Transform parent)
    {
        var copy = EngineObject.Clone(obj, parent);
        var from = (RectTransform)obj.Transform;
        var to = (RectTransform)copy.Transform;
        to.LocalPosition = from.LocalPosition;
        to.LocalScale = from.LocalScale;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
        to.Pivot = from.Pivot;
        return copy;
    }

    public static void SetAnchorPosX(RectTransform source, float value = 0) =>
        source.AnchoredPosition = new Vector2(value, source.AnchoredPosition.Y);

    /// <summary>Moves the anchored position, then sets the preset's anchors (none for a value outside them).</summary>
    public static void SetAnchor(RectTransform source, AnchorPresets allign, float offsetX = 0, float offsetY = 0)
    {
        source.AnchoredPosition = new Vector2(offsetX, offsetY);
        var index = (int)allign;
        if (index >= 0 && index < Anchors.Length && Anchors[index] is { } anchors)
        {
            source.AnchorMin = anchors.Min;
            source.AnchorMax = anchors.Max;
        }
    }

    public static void SetPivot(RectTransform source, PivotPresets preset)
    {
        var index = (int)preset;
        if (index >= 0 && index < Pivots.Length)
        {
            source.Pivot = Pivots[index];
        }
    }

    /// <summary>The first clip of the animator's controller with exactly that name, or null.</summary>
    public static AnimationClip? GetAnimationClip(Animator animator, string name)
    {
        if (animator.Controller is not { } controller)
        {
            return null;
        }
        foreach (var clip in controller.AnimationClips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }
}
