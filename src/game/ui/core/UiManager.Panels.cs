/*
 * Opens, hides and finds panels through the _panels map, which holds at most one live panel per
 * type. ShowPanel reuses that one or builds it; HidePanel keeps or disposes it by its Cashed flag.
 */
using System;
using System.Collections.Generic;

namespace Tovik.Vardelin;

// Panels: persistent windows beside the screens, without the dim layer.
public sealed partial class UiManager
{
    public UiPanel ShowPanel(PanelType type)
    {
        if (_panels.TryGetValue(type, out var live))
        {
            UpdateWindowFocus(live, true);
            live.UpdateVisibility(true);
            return live;
        }
        // Throws KeyNotFoundException for a type with no registered class.
        var panel = (UiPanel)Activator.CreateInstance(_panelTypes[type])!;
        panel.Init(_panelsRoot, _panelConfigs[type].Prefab);
        panel.UpdateVisibility(true);
        // Added last, so a panel whose Init throws is not kept as live.
        _panels.Add(type, panel);
        return panel;
    }

    public void HidePanel(PanelType type)
    {
        if (!_panels.TryGetValue(type, out var panel))
            return;
        if (_panelConfigs[(PanelType)panel.Type].Cashed)
        {
            panel.UpdateVisibility(false);
            return;
        }
        panel.Dispose();
        // Without this, the next ShowPanel would return the disposed panel.
        _panels.Remove(type);
    }

    public UiPanel? GetPanel(PanelType type) => _panels.GetValueOrDefault(type);
}
