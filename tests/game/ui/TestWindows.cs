/*
 * Gives the window manager bare windows in place of the menu's own: Register puts empty root views
 * under the asset paths, and the classes supply the matching types. UiStage calls Register, then
 * registers the classes with its manager. TestScreen counts its OnInit and OnDispose calls, which
 * tells a reused screen from a rebuilt one.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Views;

namespace Game.Tests.Ui;

/// <summary>Plain windows that count what the window manager does to them.</summary>
internal static class TestWindows
{
    public static void Register()
    {
        Assets.Register(ViewPaths.Screen(ScreenType.StartScreen), () => View.Root("Start").SceneObject);
        Assets.Register(ViewPaths.Screen(ScreenType.MainMenu), () => View.Root("Menu").SceneObject);
        Assets.Register(ViewPaths.Panel(PanelType.GetOffer), () => View.Root("Offer").SceneObject);
    }
}

internal class TestScreen : UiScreen
{
    public int Inits { get; private set; }

    public int Disposals { get; private set; }

    public override int Type => (int)ScreenType.StartScreen;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        Inits++;
        base.OnInit(parent, resource);
    }

    protected override void OnDispose()
    {
        Disposals++;
        base.OnDispose();
    }
}

/// <summary>
/// Inherits the counters; only the type differs.
/// </summary>
internal sealed class OtherTestScreen : TestScreen
{
    public override int Type => (int)ScreenType.MainMenu;
}

internal sealed class TestPanel : UiPanel
{
    public override int Type => (int)PanelType.GetOffer;
}
