using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Network;

/// <summary>
/// The battle map inside its popup: the arena's picture in a rounded frame, the local player's marker, and the
/// templates of the mob and player icons, all centred on the map's middle as the minimap expects.
/// </summary>
public static class MiniMapView
{
    /// <summary>The side of the square picture, in interface units.</summary>
    public const float Side = 500;

    private static readonly Color Frame = new(0.09f, 0.1f, 0.12f, 1);
    private static readonly Color Accent = new(0.98f, 0.72f, 0.3f, 1);
    private static readonly Color MobColor = new(0.82f, 0.55f, 0.34f, 1);

    public static MapController Build(RectTransform slot)
    {
        var map = slot.SceneObject.AddComponent<MapController>();
        var frame = Centred("Frame", slot, Side + 12);
        Paint(frame, Frame, 14);
        frame.SceneObject.AddComponent<Mask>().ShowGraphic = true;
        var picture = Centred("Picture", frame, Side);
        map._background = Paint(picture, Color.White, 8);
        var icons = Centred("Icons", frame, 0);
        map._objectsRoot = icons.SceneObject;
        map._mobIconTemplate = MobIcon(slot);
        map._playerIconTemplate = PlayerIcon(slot);
        map._playerMarker = Marker(frame);
        return map;
    }

    private static RectTransform Centred(string name, RectTransform parent, float side)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(side, side);
        return rect;
    }

    private static Image Paint(RectTransform rect, Color color, float radius)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round dot with a dark rim, so it reads on grass, sand and water alike.</summary>
    private static Image Dot(RectTransform parent, string name, float side, Color color)
    {
        var rim = Centred(name, parent, side + 4);
        Paint(rim, Frame, (side + 4) / 2);
        var dot = Centred("Fill", rim, side);
        return Paint(dot, color, side / 2);
    }

    private static SceneObject MobIcon(RectTransform slot)
    {
        var holder = Centred("Mob icon", slot, 0);
        Dot(holder, "Dot", 9, MobColor);
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }

    private static MapPlayerIcon PlayerIcon(RectTransform slot)
    {
        var holder = Centred("Player icon", slot, 0);
        var icon = holder.SceneObject.AddComponent<MapPlayerIcon>();
        icon.Image = Dot(holder, "Dot", 13, new Color(0, 1, 0, 1));
        var name = RectTransform.Create("Name", holder);
        name.AnchorMin = name.AnchorMax = new Vector2(0.5f, 0.5f);
        name.Pivot = new Vector2(0.5f, 0);
        name.SizeDelta = new Vector2(160, 22);
        name.AnchoredPosition = new Vector2(0, 10);
        var label = name.SceneObject.AddComponent<Label>();
        label.FontSize = 15;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Color = new Color(0.96f, 0.94f, 0.9f, 1);
        name.SceneObject.AddComponent<Outline>().Color = Frame;
        icon.Name = label;
        holder.SceneObject.SetActive(false);
        return icon;
    }

    /// <summary>The local player: a larger dot in the accent colour with a pointer that shows its heading.</summary>
    private static SceneObject Marker(RectTransform frame)
    {
        var holder = Centred("You", frame, 0);
        var pointer = Centred("Heading", holder, 8);
        pointer.AnchoredPosition = new Vector2(0, 13);
        Paint(pointer, Accent, 2);
        Dot(holder, "Dot", 16, Accent);
        return holder.SceneObject;
    }
}
