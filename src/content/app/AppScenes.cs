using Stage;
using Tovik.Vardelin;
using Vorn.Velto;

namespace Vardelin.Content.App;

/// <summary>
/// The three scenes of the start: the first scene, which checks that storage may be used; the main scene with the
/// start service; and the menu scene behind the menus.
/// </summary>
public static class AppScenes
{
    public const string First = "First";
    public const string Main = "Main";
    public const string Menu = "Menu";

    public static void Register()
    {
        Scenes.Register(First, _ => BuildFirst());
        Scenes.Register(Main, _ => BuildMain());
        Scenes.Register(Menu, _ => BuildMenu());
    }

    /// <summary>A reference to a scene by its name, as the scene loaders take it.</summary>
    public static SceneReference Reference(string name) => new() { _path = name, _guid = name };

    static void BuildFirst()
    {
        var start = new SceneObject("Start").AddComponent<StartScene>();
        start._mainScene = Reference(Main);
    }

    static void BuildMain()
    {
        var service = new SceneObject("StartService").AddComponent<StartService>();
        service._startConfig = Assets.Load<StartConfig>(AppAssets.StartConfig);
    }

    // The menus stand over their painted backdrop, which covers the whole window, so the scene behind them holds
    // only the camera the interface is drawn for; building an arena there would cost seconds at every return to
    // the menu, and drawing it every frame, for nothing anyone sees.
    static void BuildMenu() =>
        new SceneObject("Menu camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
}
