/*
 * Adds colouring to the tab bar by keeping a second map, from tab id to colour helper, beside the
 * base's button wrappers.
 */
using System.Collections.Generic;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>A tab bar whose tabs also colour their icon and label by selection.</summary>
public sealed class ColorTabBar : TabBar
{
    private readonly Dictionary<int, TabButtonHelper> _helpers = [];

    public override void AddTab(int key, Button? button)
    {
        base.AddTab(key, button);
        // Tabs without a helper still work as plain tabs.
        if (button?.GetComponent<TabButtonHelper>() is { } helper)
            _helpers.Add(key, helper);
    }

    protected override void OnTabClick(int id)
    {
        // The base raises OnTabChanged first, so its handlers run before the colours change.
        base.OnTabClick(id);
        if (!_helpers.ContainsKey(id))
            return;
        foreach (var (key, helper) in _helpers)
            helper.ChangeColor(key == id);
    }

    public override void UnselectAll()
    {
        base.UnselectAll();
        foreach (var helper in _helpers.Values)
            helper.ChangeColor(false);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        _helpers.Clear();
    }
}
