using System;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>A player's icon on the minimap: its name and a colour, green for a friend and red for an enemy.</summary>
public class MapPlayerIcon : Behaviour
{
    /// <summary>The least room kept between the name and the frame's edge.</summary>
    private const float EdgeMargin = 3;

    [Authored] internal new Label? Name;
    [Authored] internal Image? Image;

    private Vector2? _nameHome;

    public bool IsEnemy { get; private set; }

    public void SetState(bool enemy)
    {
        IsEnemy = enemy;
        if (Image != null)
            Image.Color = enemy ? new Color(1, 0, 0, 1) : new Color(0, 1, 0, 1);
    }

    /// <summary>
    /// Slides the name sideways so that it stays whole inside the frame that clips the map, however near the edge
    /// the icon is; <paramref name="toIcon"/> turns the frame's x axis into the icon's own.
    /// </summary>
    internal void KeepNameInside(float iconX, float frameMin, float frameMax, Quaternion toIcon)
    {
        if (Name == null || !Name.Enabled)
            return;
        var rect = Name.RectTransform;
        _nameHome ??= rect.AnchoredPosition;
        var width = MathF.Min(Name.PreferredWidth, rect.Size.X);
        var along = toIcon * new Vector3(NameShift(iconX, width, frameMin, frameMax), 0, 0);
        rect.AnchoredPosition = _nameHome.Value + new Vector2(along.X, along.Y);
    }

    /// <summary>
    /// How far a name centred over an icon at <paramref name="iconX"/> must move to lie within the frame; a name
    /// wider than the frame is centred on it.
    /// </summary>
    internal static float NameShift(float iconX, float nameWidth, float frameMin, float frameMax)
    {
        var low = frameMin + EdgeMargin + (nameWidth / 2);
        var high = frameMax - EdgeMargin - (nameWidth / 2);
        if (low > high)
            return ((frameMin + frameMax) / 2) - iconX;
        return Math.Clamp(iconX, low, high) - iconX;
    }
}
