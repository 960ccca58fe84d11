using Stage;

namespace Tovik.Vardelin;

/// <summary>The full-screen picture shown while the game starts and while the menus load; a new picture each show.</summary>
public sealed class LoadingScreen : UiScreen
{
    private LoadingScreenInformer? _informer;

    public override int Type => (int)ScreenType.LoadingScreen;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<LoadingScreenInformer>();
    }

    protected override void OnShow()
    {
        _informer?.SetRandomBackground();
        base.OnShow();
    }
}
