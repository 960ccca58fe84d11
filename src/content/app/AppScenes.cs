using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Arenas;
using Vorn.Velto;

namespace Vardelin.Content.App;

/// <summary>
/// The three scenes of the start: the first scene, which checks that storage may be used; the main scene with the
/// start service; and the menu scene, a meadow seen from its edge, behind the menus.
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

    static void BuildMenu()
    {
        var layout = Arenas.Arenas.Build("Meadow");
        var start = layout.TeamSpawns[0];
        var view = new SceneObject("Menu camera") { Tag = Camera.MainCameraTag };
        // From behind the first team's start, a little above the grass, looking out over the meadow.
        var forward = start.Rotation * Vector3.Forward;
        view.Transform.Position = start.Position - (forward * 6f) + new Vector3(0f, 4f, 0f);
        view.Transform.Rotation = Quaternion.LookRotation(forward + new Vector3(0f, -0.15f, 0f));
        view.AddComponent<Camera>().FarClipPlane = 260f;
    }
}
