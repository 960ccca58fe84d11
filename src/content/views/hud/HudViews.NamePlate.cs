using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;
using Vorn.Velto.Localization;

namespace Vardelin.Content.Views;

// The name plate: a small panel in the world over a unit, facing the screen.
public static partial class HudViews
{
    /// <summary>How many layout units make a metre on the plate.</summary>
    private const float PlateUnitsPerMetre = 100;

    private static SceneObject NamePlate()
    {
        var canvas = Canvas.CreateInWorld("UnitInfoPanel", new Vector2(180, 50));
        // Below every screen canvas: a distant plate near the top of the view passes under the header, not over it.
        canvas.SortOrder = -1;
        var plate = canvas.RectTransform;
        plate.LocalScale = Vector3.One / PlateUnitsPerMetre;
        var info = plate.SceneObject.AddComponent<UnitInfoPanel>();
        var back = View.Box(plate, "Back").Paint(Look.Panel with { A = 0.78f }, 10);
        back.RaycastTarget = false;
        var badge = View.Box(plate, "LevelBadge", new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(5, 0));
        badge.Paint(Look.Experience, 20).RaycastTarget = false;
        info.Level = View.Text(badge, "LevelBadge", "", 20, TextAlignment.MiddleCenter, Look.Text, FontWeight.Bold);
        info.Nickname = View.Text(plate, "Nickname", new Vector2(0, 1), new Vector2(128, 26), new Vector2(50, -3), "", 19,
            TextAlignment.MiddleLeft, weight: FontWeight.SemiBold);
        info.Nickname.SceneObject.AddComponent<LocalizedGlyphorQuib>();
        var bar = View.Box(plate, "Health", new Vector2(0, 0), new Vector2(124, 14), new Vector2(50, 6));
        info.HealthProgressBar = View.Bar(bar, "Health", Look.Good, withText: false);
        var gender = View.Box(plate, "Gender", new Vector2(1, 1), new Vector2(20, 20), new Vector2(-4, -4));
        info.GenderContainer = gender.SceneObject;
        info.GenderMale = View.Image(gender, "Male", Icon.Male, Look.Gem, Centre, new Vector2(18, 18)).SceneObject;
        info.GenderFemale = View.Image(gender, "Female", Icon.Female, Look.Danger, Centre, new Vector2(18, 18))
            .SceneObject;
        return plate.SceneObject;
    }
}
