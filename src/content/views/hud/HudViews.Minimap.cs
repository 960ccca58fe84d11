using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

// The minimap: the arena's picture inside a rounded frame that clips it, with the local player's marker and the
// icons of players and mobs, which the minimap's own logic places. The HUD has a small one, the map popup a big one.
public static partial class HudViews
{
    public const string MobIconPath = "Prefabs/UI/Minimap/Mob";
    public const string PlayerIconPath = "Prefabs/UI/Minimap/Player";

    private static void RegisterMinimap()
    {
        Assets.Register(MobIconPath, MobIcon);
        Assets.Register(PlayerIconPath, PlayerIcon);
    }

    /// <summary>Fills a slot with a minimap; the icons scale with the slot.</summary>
    public static MapController Minimap(RectTransform slot, float iconScale = 1)
    {
        var frame = View.Box(slot, "Frame").Inset(4, 4, 4, 4);
        frame.Paint(Look.Inset, Look.Radius * 1.5f).RaycastTarget = false;
        frame.SceneObject.AddComponent<Mask>();
        var picture = View.Box(frame, "Picture");
        var background = picture.SceneObject.AddComponent<Image>();
        background.Sprite = Backdrops.MapPaper();
        background.RaycastTarget = false;
        var objects = View.Box(frame, "Objects", new Vector2(0.5f, 0.5f), Vector2.Zero);
        var marker = View.Image(objects, "Me", Icon.Paw, Look.Accent, new Vector2(0.5f, 0.5f),
            new Vector2(22, 22) * iconScale);
        View.Box(slot, "Rim").Paint(new Color(0, 0, 0, 0), Look.Radius * 1.5f).SceneObject.AddComponent<Outline>()
            .Color = Look.Raised;
        var map = slot.SceneObject.AddComponent<MapController>();
        map._objectsRoot = objects.SceneObject;
        map._background = background;
        map._playerMarker = marker.SceneObject;
        map._mobIconTemplate = Assets.Load<SceneObject>(MobIconPath) ?? Assets.MakeTemplate(MobIcon);
        map._playerIconTemplate = (Assets.Load<SceneObject>(PlayerIconPath) ?? Assets.MakeTemplate(PlayerIcon))
            .GetComponent<MapPlayerIcon>();
        return map;
    }

    private static SceneObject MobIcon()
    {
        var dot = RectTransform.Create("MobIcon");
        dot.SizeDelta = new Vector2(10, 10);
        dot.Paint(Look.Danger with { A = 0.9f }, 5).RaycastTarget = false;
        return dot.SceneObject;
    }

    private static SceneObject PlayerIcon()
    {
        var dot = RectTransform.Create("PlayerIcon");
        dot.SizeDelta = new Vector2(14, 14);
        var image = dot.Paint(Look.GreenTeam, 7);
        image.RaycastTarget = false;
        var icon = dot.SceneObject.AddComponent<MapPlayerIcon>();
        icon.Image = image;
        icon.Name = View.Text(dot, "Name", new Vector2(0.5f, 0), new Vector2(120, 18), new Vector2(0, 14), "", 12,
            TextAlignment.MiddleCenter, Look.Text, Stage.Text.FontWeight.SemiBold);
        icon.Name.Rich = false;
        return dot.SceneObject;
    }
}
