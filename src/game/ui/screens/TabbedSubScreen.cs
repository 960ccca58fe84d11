using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// A menu sub-screen with a tab bar of its own that shows one of the sub-screens it holds; it starts hidden and
/// unfocused, and its type reads <see cref="ScreenType.None"/>.
/// </summary>
public abstract class TabbedSubScreen<TInformer> : UiScreen where TInformer : Component
{
    protected readonly TabContents<UiElement> _tabContents = new();
    protected TInformer _informer = null!;
    protected TabBar? _tabBar;

    public override int Type => (int)ScreenType.None;

    protected sealed override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<TInformer>()!;
        BuildTabs(GameContext.Instance.UiManager);
    }

    /// <summary>Creates the sub-screens, builds the tab bar over them and opens the first tab.</summary>
    protected abstract void BuildTabs(UiManager ui);

    public void OnTabChanged(int id) => _tabContents.Switch(id);

    protected override void OnDispose()
    {
        TabBars.Release(_tabBar, OnTabChanged);
        _tabContents.Dispose();
        base.OnDispose();
    }
}
