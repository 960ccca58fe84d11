using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>Whether anything stands over the screens that the back key closes first.</summary>
public static class OpenWindows
{
    /// <summary>True while a popup or the advert card is open.</summary>
    public static bool AnyPopupOrAdvert()
    {
        if (AdvertCard.IsOpen)
            return true;
        var popups = GameContext.Instance.UiManager.RootInformer?.Popups?.Transform;
        if (popups is null)
            return false;
        // The dim layer is a sibling of the popups and fades out after the last one closed, so only an object
        // that carries an informer counts.
        for (var i = 0; i < popups.ChildCount; i++)
        {
            var child = popups.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<UiInformer>() is not null)
                return true;
        }
        return false;
    }
}
