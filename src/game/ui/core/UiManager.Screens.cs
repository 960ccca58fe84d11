using System;
using Vorn;

namespace Tovik.Vardelin;

// Screens: exactly one is current; a left screen is hidden when its row is cached and disposed otherwise.
public sealed partial class UiManager
{
    public void TransitionToScreen(ScreenType type)
    {
        if (!_screens.TryGetValue(type, out var screen))
        {
            if (CreateScreen(type) is not { } created)
                return;
            created.Init(_screensRoot, _screenConfigs[type].Prefab);
            screen = created;
        }
        if (_currentScreen is { } current)
        {
            var cached = _screenConfigs[(ScreenType)current.Type].Cashed;
            if (cached)
            {
                SetVisibilityScreen(current, false);
            }
            else if (current != screen)
            {
                // The current screen asked for again stays live: disposing it would show a dead view.
                DestroyScreen((ScreenType)current.Type);
                _currentScreen = null;
            }
        }
        _currentScreen = screen;
        SetVisibilityScreen(screen, true);
    }

    /// <summary>Makes (without initialising) a screen of the class registered for the type, or none.</summary>
    public UiScreen? CreateScreen(ScreenType id)
    {
        if (!_screenTypes.TryGetValue(id, out var type))
        {
            LogUtil.DebugLogError("Not found type " + id);
            return null;
        }
        var screen = (UiScreen)Activator.CreateInstance(type)!;
        _screens.Add(id, screen);
        return screen;
    }

    public void SetVisibilityScreen(UiScreen screen, bool visible)
    {
        UpdateWindowFocus(screen, visible);
        screen.UpdateVisibility(visible);
    }

    public void DestroyScreen(ScreenType screenId)
    {
        if (!_screens.Remove(screenId, out var screen))
            return;
        screen.Dispose();
    }

    /// <summary>
    /// Focus is the drawing order among siblings. A focused popup also brings the dim layer right under it.
    /// </summary>
    public void UpdateWindowFocus(UiWindow wnd, bool setFocus)
    {
        if (wnd.Resource?.Transform is not { } transform)
            return;
        if (setFocus)
            transform.SetAsLastSibling();
        else
            transform.SetAsFirstSibling();
        if (!setFocus || wnd.Category != UiCategory.Popup || _blocker?.Resource is not { } blocker)
            return;
        var index = transform.GetSiblingIndex();
        blocker.Transform.SetSiblingIndex(Math.Max(0, index - 1));
        if (!_blocker.IsVisible)
            _blocker.UpdateVisibility(true);
    }
}
