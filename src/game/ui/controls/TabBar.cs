using System.Collections.Generic;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// A set of tab buttons of which the clicked one is selected: it alone cannot be pressed. It has no view object
/// of its own; its tabs are buttons of the host's view.
/// </summary>
public class TabBar : UiElement
{
    public delegate void OnClickTabDelegate(int id);

    public event OnClickTabDelegate? OnTabChanged;

    private readonly Dictionary<int, ButtonBase> _tabs = [];

    /// <summary>The tab wrappers by id, in the order they were added.</summary>
    protected IReadOnlyDictionary<int, ButtonBase> Tabs => _tabs;

    public virtual void AddTab(int key, Button? button)
    {
        if (button is null)
            return;
        var wrapper = new ButtonBase();
        wrapper.Init(button, false);
        wrapper.OnClick += _ => OnTabClick(key);
        _tabs.Add(key, wrapper);
    }

    public void SimulateClick(int id) => OnTabClick(id);

    public virtual void UnselectAll()
    {
        foreach (var tab in _tabs.Values)
            tab.Enable();
    }

    protected virtual void OnTabClick(int id)
    {
        if (!_tabs.ContainsKey(id))
            return;
        foreach (var (key, tab) in _tabs)
        {
            if (key == id)
                tab.Disable();
            else
                tab.Enable();
        }
        OnTabChanged?.Invoke(id);
    }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
    }

    protected override void OnDispose()
    {
        OnTabChanged = null;
        foreach (var tab in _tabs.Values)
            tab.Dispose();
        _tabs.Clear();
    }
}
