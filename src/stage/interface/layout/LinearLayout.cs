/*
 * Measures and places children along one axis, which the subclasses choose through Axis: 0 indexes
 * the x part of a vector, 1 the y part, and 1 - Axis the cross direction. Preferred adds up what
 * the children want. Arrange goes over the children twice, first to total their sizes and flexible
 * shares, then to place them with the spare room dealt out.
 */
namespace Stage.Interface;

/// <summary>Children one after another along one axis: a row (left to right) or a column (top to bottom).</summary>
public abstract class LinearLayout : LayoutGroup
{
    private protected abstract int Axis { get; }

    internal override Vector2 Preferred(RectTransform own)
    {
        float main = 0, cross = 0;
        var count = 0;
        for (var i = 0; i < own.ChildCount; i++)
        {
            var child = own.GetChild(i);
            if (!Takes(child))
                continue;
            var wanted = Wanted((RectTransform)child);
            main += wanted[Axis];
            cross = MathF.Max(cross, wanted[1 - Axis]);
            count++;
        }
        main += Spacing * MathF.Max(0, count - 1);
        var size = Axis == 0 ? new Vector2(main, cross) : new Vector2(cross, main);
        return size + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    internal override void Arrange(RectTransform own)
    {
        var inner = own.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        float total = 0, flexible = 0;
        var count = 0;
        for (var i = 0; i < own.ChildCount; i++)
        {
            var child = own.GetChild(i);
            if (!Takes(child))
                continue;
            total += MainSize((RectTransform)child);
            flexible += Layout.Flexible((RectTransform)child)[Axis];
            count++;
        }
        // Also keeps the division of the spare room by the count away from zero.
        if (count == 0)
            return;
        total += Spacing * (count - 1);
        var spare = MathF.Max(0, inner[Axis] - total);
        // Flexible children take all the spare room; only without them does ExpandChildren split
        // it evenly. With 90 spare, flexible shares of 1 and 2 get 30 and 60, while two expanded
        // children get 45 each.
        var share = flexible > 0 || !ExpandChildren ? 0 : spare / count;
        if (flexible > 0 || ExpandChildren)
            total += spare;
        // Alignment values run in rows of three, so 5 gives column 2 * 0.5 = 1 (far right) and row
        // 1 * 0.5 = 0.5 (middle).
        var column = (int)ChildAlignment % 3 * 0.5f;
        var row = (int)ChildAlignment / 3 * 0.5f;
        // Zero once the spare room has been handed out, so main-axis alignment shows only when
        // nothing stretches.
        var along = MathF.Max(0, inner[Axis] - total) * (Axis == 0 ? column : row);
        var controlMain = Axis == 0 ? ControlChildWidth : ControlChildHeight;
        var controlCross = Axis == 0 ? ControlChildHeight : ControlChildWidth;
        for (var i = 0; i < own.ChildCount; i++)
        {
            if (!Takes(own.GetChild(i)))
                continue;
            var child = (RectTransform)own.GetChild(i);
            var main = MainSize(child) + share;
            var flex = Layout.Flexible(child)[Axis];
            if (flexible > 0)
                main += spare * flex / flexible;
            var cross = controlCross ? inner[1 - Axis] : child.Size[1 - Axis];
            // Negative when a child keeps a cross size larger than the room: 120 in 100, centred,
            // starts at -10.
            var across = (inner[1 - Axis] - cross) * (Axis == 0 ? row : column);
            // A child that receives extra room is resized even if the group does not control its
            // main size.
            var setMain = controlMain || share > 0 || flex > 0;
            if (Axis == 0)
                Put(own, child, Padding.Left + along, Padding.Top + across, main, cross, setMain, controlCross);
            else
                Put(own, child, Padding.Left + across, Padding.Top + along, cross, main, controlCross, setMain);
            along += main + Spacing;
        }
    }

    /// <summary>
    /// An uncontrolled child counts with its present size, which Put leaves alone unless the child
    /// is stretched.
    /// </summary>
    private float MainSize(RectTransform child) =>
        (Axis == 0 ? ControlChildWidth : ControlChildHeight) ? Wanted(child)[Axis] : child.Size[Axis];

    private static Vector2 Wanted(RectTransform child) => Layout.PreferredSize(child);
}

/// <summary>Children left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    private protected override int Axis => 0;
}

/// <summary>Children top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    private protected override int Axis => 1;
}
