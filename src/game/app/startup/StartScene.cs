using Stage;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>The first scene's one job: make sure storage may be used, then load the main scene.</summary>
public sealed class StartScene : Behaviour
{
    [Authored] internal SceneReference _mainScene = new();

    protected override void OnCreated()
    {
        if (StartService.CheckAndroidPermission())
            LoadMainScene();
        else
            StartService.ProcessRequestPermissions(LoadMainScene, Engine.Quit);
    }

    private void LoadMainScene() => SceneLoader.Instance.LoadScene(_mainScene.Path, null, LoadMode.Single, true);
}
