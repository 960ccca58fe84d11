/*
 * Builds the parts of the interface that stand outside any one screen, and registers their
 * builders with Assets under the paths from ViewPaths. Register has to run before those paths are
 * loaded. Root and LoadingScreen take their pictures from Backdrops.Sprite, which registers the
 * backdrops itself if they are missing, so the order of the two registrations does not matter.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

/// <summary>The interface root with its containers and background, the dim layer, and the loading screen.</summary>
public static class ShellViews
{
    public static void Register()
    {
        Assets.Register(ViewPaths.Root, Root);
        Assets.Register(ViewPaths.Blocker, Blocker);
        Assets.Register(ViewPaths.Screen(ScreenType.LoadingScreen), LoadingScreen);
    }

    /// <summary>One screen canvas: background, then screens, panels, popups and widgets, each over the last.</summary>
    private static SceneObject Root()
    {
        var canvas = Canvas.Create(UiManager.NameRoot);
        var root = canvas.RectTransform;
        // The order in which these boxes are made is the order in which they are drawn, so moving
        // one changes what covers what.
        var background = View.Box(root, "Background");
        var picture = background.SceneObject.AddComponent<Image>();
        picture.Sprite = Backdrops.Sprite(0);
        // The picture fills the whole canvas and is only to be looked at, so it takes no part in
        // finding what was touched.
        picture.RaycastTarget = false;
        var informer = root.SceneObject.AddComponent<UiRootInformer>();
        informer.Background = background.SceneObject;
        informer.Screens = View.Box(root, "Screens").SceneObject;
        informer.Panels = View.Box(root, "Panels").SceneObject;
        informer.Popups = View.Box(root, "Popups").SceneObject;
        informer.Widgets = View.Box(root, "Widgets").SceneObject;
        informer.EventSystem = root.SceneObject.AddComponent<EventSystem>();
        return root.SceneObject;
    }

    /// <summary>The dim layer: stored off and clear, so it neither shows nor catches touches before a popup.</summary>
    private static SceneObject Blocker()
    {
        var root = View.Root("Blocker");
        var shade = root.SceneObject.AddComponent<Image>();
        // Only the alpha is cleared; the dim colour stays, so fading the layer in needs no more
        // than raising the alpha.
        shade.Color = Look.Dim with { A = 0 };
        // A clear image still catches touches while it is active. It is the SetActive(false)
        // below, not the alpha, that lets them through before a popup.
        shade.RaycastTarget = true;
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static SceneObject LoadingScreen()
    {
        var root = View.Root("LoadingScreen");
        var picture = root.SceneObject.AddComponent<Image>();
        // Unlike the root's background, this picture catches touches, so that none reach the
        // screens beneath during loading.
        picture.RaycastTarget = true;
        var informer = root.SceneObject.AddComponent<LoadingScreenInformer>();
        informer._backgroundImage = picture;
        // Each backdrop becomes one setting, so a picture added to Backdrops turns up here without
        // a change. The first is also shown at once below, so the image is not blank before the
        // informer picks.
        for (var i = 0; i < Backdrops.Count; i++)
            informer._backgroundSettings.Add(new LoadingScreenInformer.BackgroundSetting { _srite = Backdrops.Sprite(i) });
        picture.Sprite = Backdrops.Sprite(0);

        View.Text(root, "Name", new Vector2(0.5f, 0.62f), new Vector2(900, 120), Vector2.Zero, "Vardelin", 84,
            TextAlignment.MiddleCenter, weight: FontWeight.Bold);
        var card = View.Panel(root, "Card", new Vector2(0.5f, 0), new Vector2(620, 112), new Vector2(0, Look.Step(6)));
        var holder = View.Box(card, "Spinner", new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(Look.Step(3), 0));
        // The ring is a child of its own inside the holder, so it can turn about its centre while
        // the holder keeps its place in the card.
        var ring = View.Image(holder, "Ring", Icon.Spinner, Look.Accent, new Vector2(0.5f, 0.5f), new Vector2(56, 56));
        var spinner = ring.SceneObject.AddComponent<LoadingRing>();
        spinner.RectTransform = ring.RectTransform;
        informer.LoadingRing = spinner;
        View.Local(card, "Loading", new Vector2(0, 1), new Vector2(480, 44), new Vector2(104, -Look.Step(1.5f)),
            "id_loading", Look.Body, weight: FontWeight.SemiBold);
        View.Local(card, "Tip", new Vector2(0, 0), new Vector2(480, 48), new Vector2(104, Look.Step(1.5f)),
            "id_tip_pack", Look.Small, color: Look.Quiet);
        return root.SceneObject;
    }
}
