/*
 * Builds the advert card's object tree and stores the two parts that change, the seconds label and
 * the skip button, in an AdvertCardInformer. The root is painted and takes raycasts itself instead
 * of going through Frame, while the badge and the button row come from the helpers shared with the
 * other popups. Register hands AdvertCard to Assets as the builder for the card's path.
 */
using Stage;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

// The game's own advert card: it speaks for VIP, the one thing it has to sell, and counts down its seconds.
public static partial class PopupViews
{
    private static SceneObject AdvertCard()
    {
        var root = View.Root("AdvertCard");
        root.Paint(Look.Dim with { A = 0.7f }).RaycastTarget = true;
        var panel = View.Panel(root, "Panel", Centre, new Vector2(640, 380));
        var informer = root.SceneObject.AddComponent<AdvertCardInformer>();
        Badge(panel, Icon.Crown, Look.Accent);
        View.Local(panel, "Header", new Vector2(0.5f, 1), new Vector2(560, 52), new Vector2(0, -52), "id_vip_title",
            Look.Title, TextAlignment.MiddleCenter, weight: FontWeight.Bold);
        View.Local(panel, "Message", new Vector2(0.5f, 1), new Vector2(560, 120), new Vector2(0, -112),
            "id_vip_perks", Look.Body, TextAlignment.MiddleCenter, Look.Quiet);
        var seconds = View.Box(panel, "Seconds", new Vector2(0, 0), new Vector2(56, 56),
            new Vector2(Look.Step(3), Look.Step(3)));
        // A radius of 28 is half of the 56 box, which makes the counter round.
        seconds.Paint(Look.Raised, 28);
        informer.SecondsLeft = View.Text(seconds, "Count", "", Look.Body, TextAlignment.MiddleCenter,
            weight: FontWeight.Bold);
        var row = ButtonRow(panel);
        informer.SkipBtn = RowButton(row, "Skip", "id_advert_skip", Style.Quiet);
        return root.SceneObject;
    }
}
