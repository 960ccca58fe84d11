/*
 * Explores the interface as a player could, listing the controls that a click would reach and
 * pressing one by its place in that list. Listing and clicking gather the controls in the same
 * way, so an index stays good only while the screen does not change between the two calls. The
 * other methods report the screen, popups, advert and typing state that decide what the player can
 * do next.
 */
using Stage;
using Stage.Interface;
using Stage.Interface.Testing;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a player can reach on screen: the controls a click would press, the windows open, and the back key.
public sealed partial class ClientAgent
{
    /// <summary>
    /// Each entry is the parent's and the control's name, a bar, then its first visible text, in
    /// the order that ClickReachable indexes.
    /// </summary>
    public string[] Reachable()
    {
        InterfaceDriver.Refresh();
        var found = new List<string>();
        foreach (var control in ReachableControls())
            found.Add(PathOf(control.SceneObject) + "|" + FirstText(control.SceneObject));
        return [.. found];
    }

    /// <summary>
    /// The list is built afresh, so an index past its present end gives false and clicks nothing.
    /// </summary>
    public bool ClickReachable(int index)
    {
        InterfaceDriver.Refresh();
        var controls = ReachableControls();
        if (index < 0 || index >= controls.Count)
            return false;
        Driver.Click(controls[index].SceneObject);
        return true;
    }

    public void TypeText(string text) => Driver.Type(text);

    public string CurrentScreen() =>
        GameContext.Instance?.UiManager?.CurrentScreen is { } screen ? ((ScreenType)screen.Type).ToString() : "";

    public string[] OpenPopups()
    {
        var popups = new List<string>();
        if (GameContext.Instance?.UiManager is not { } ui)
            return [];
        // Asks for each popup type in turn and keeps those that exist and are not destroyed; None
        // is a placeholder and is skipped.
        foreach (var type in Enum.GetValues<PopupType>())
        {
            if (type != PopupType.None && ui.GetPopup(type) is { Destroyed: false })
                popups.Add(type.ToString());
        }
        return [.. popups];
    }

    public bool AdvertShown() => AdvertCard.IsOpen;

    /// <summary>
    /// Works out the answer without pressing the key: the main menu must be showing, with no popup
    /// or advert open and the game keys not muted.
    /// </summary>
    public bool BackAsksToQuit() =>
        CurrentScreen() == nameof(ScreenType.MainMenu) && !OpenWindows.AnyPopupOrAdvert() && !Input.GameKeysMuted;

    public bool Typing() => Input.GameKeysMuted;

    public bool IsVip() => PlayerNetDataService.IsVIPNow();

    public bool QuitAsked() => Engine.QuitRequested;

    /// <summary>
    /// Order follows the canvases and then the controls within each. Only those that pass the
    /// engine's own click test are kept.
    /// </summary>
    static List<Selectable> ReachableControls()
    {
        var controls = new List<Selectable>();
        foreach (var canvas in Canvas.All)
        {
            foreach (var control in canvas.GetComponentsInChildren<Selectable>())
            {
                if (InterfaceHitTest.CanClick(control))
                    controls.Add(control);
            }
        }
        return controls;
    }

    // The control's own name is often only its wrapper's, so its parent's name comes first.
    static string PathOf(SceneObject target) =>
        target.Transform.Parent is { } parent ? parent.SceneObject.Name + "/" + target.Name : target.Name;

    /// <summary>
    /// Skips labels that are inactive or blank, and gives an empty string if none is left, as for a
    /// button with only an icon.
    /// </summary>
    static string FirstText(SceneObject target)
    {
        foreach (var label in target.GetComponentsInChildren<Label>())
        {
            if (label.IsActiveAndEnabled && label.Text.Length > 0)
                return label.Text;
        }
        return "";
    }
}
