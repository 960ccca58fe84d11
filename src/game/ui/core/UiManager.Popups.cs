using System;
using System.Collections.Generic;
using Stage;

namespace Tovik.Vardelin;

// Popups: only the front one is visible, with the dim layer under it; the others wait hidden behind it.
public sealed partial class UiManager
{
    public UiPopup ShowPopup(PopupType popupId, object? dataContext)
    {
        if (_popups.TryGetValue(popupId, out var live))
        {
            // The live popup keeps the data it was opened with.
            UpdateWindowFocus(live, true);
            live.UpdateVisibility(true);
            HideOthers(live);
            return live;
        }
        var popup = (UiPopup)Activator.CreateInstance(_popupTypes[popupId])!;
        popup.DataContext = dataContext;
        popup.Init(_popupsRoot, _popupConfigs[popupId].Prefab);
        UpdateWindowFocus(popup, true);
        popup.UpdateVisibility(true);
        popup.OnClosePopup += OnClosePopup;
        HideOthers(popup);
        _popups.Add(popupId, popup);
        return popup;
    }

    /// <summary>The live popup of a type, or none.</summary>
    public UiPopup? GetPopup(PopupType popupId) => _popups.GetValueOrDefault(popupId);

    private void HideOthers(UiPopup front)
    {
        foreach (var other in _popups.Values)
        {
            if (other == front)
                continue;
            UpdateWindowFocus(other, false);
            other.UpdateVisibility(false);
        }
    }

    /// <summary>A popup's disposal: brings back the highest popup left, or fades the dim layer out.</summary>
    public void OnClosePopup(PopupType popupId)
    {
        if (!_popups.TryGetValue(popupId, out var closed))
            return;
        closed.OnClosePopup -= OnClosePopup;
        _popups.Remove(popupId);
        UiPopup? best = null;
        var bestIndex = -1;
        foreach (var popup in _popups.Values)
        {
            if (popup.Resource is not { } view || !EngineObject.IsAlive(view))
                continue;
            var index = view.Transform.GetSiblingIndex();
            if (index > bestIndex)
                (best, bestIndex) = (popup, index);
        }
        if (best is null)
        {
            _blocker?.UpdateVisibility(false);
            return;
        }
        UpdateWindowFocus(best, true);
        best.UpdateVisibility(true);
        if (bestIndex > 0)
            HideOthers(best);
    }
}
