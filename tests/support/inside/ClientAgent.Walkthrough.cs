using Stage;
using Stage.Interface;
using Stage.Interface.Testing;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a player can reach on screen: the controls a click would press, the windows open, and the back key.
public static partial class ClientAgent
{
    /// <summary>
    /// Every control a click at its middle would press now, in drawing order, as "parent/name|text" with the first text
    /// shown on it.
    /// </summary>
    public static string[] Reachable()
    {
        InterfaceDriver.Refresh();
        var found = new List<string>();
        foreach (var control in ReachableControls())
            found.Add(PathOf(control.SceneObject) + "|" + FirstText(control.SceneObject));
        return [.. found];
    }

    /// <summary>Clicks the control at this place of <see cref="Reachable"/>; false when there is none now.</summary>
    public static bool ClickReachable(int index)
    {
        InterfaceDriver.Refresh();
        var controls = ReachableControls();
        if (index < 0 || index >= controls.Count)
            return false;
        Driver.Click(controls[index].SceneObject);
        return true;
    }

    /// <summary>Types into whatever has the keyboard.</summary>
    public static void TypeText(string text) => Driver.Type(text);

    /// <summary>The current screen's type, or "".</summary>
    public static string CurrentScreen() =>
        GameContext.Instance?.UiManager?.CurrentScreen is { } screen ? ((ScreenType)screen.Type).ToString() : "";

    /// <summary>The popups that stand open now, front last.</summary>
    public static string[] OpenPopups()
    {
        var popups = new List<string>();
        if (GameContext.Instance?.UiManager is not { } ui)
            return [];
        foreach (var type in Enum.GetValues<PopupType>())
        {
            if (type != PopupType.None && ui.GetPopup(type) is { Destroyed: false })
                popups.Add(type.ToString());
        }
        return [.. popups];
    }

    /// <summary>The advert card is on screen.</summary>
    public static bool AdvertShown() => AdvertCard.IsOpen;

    /// <summary>The back key would ask whether to quit: the main menu with nothing open over it, and no text typed.</summary>
    public static bool BackAsksToQuit() =>
        CurrentScreen() == nameof(ScreenType.MainMenu) && !OpenWindows.AnyPopupOrAdvert() && !Input.GameKeysMuted;

    public static bool Typing() => Input.GameKeysMuted;

    /// <summary>The signed-in player holds VIP now.</summary>
    public static bool IsVip() => PlayerNetDataService.IsVIPNow();

    /// <summary>The game has been asked to quit, as the main menu's back key does.</summary>
    public static bool QuitAsked() => Engine.QuitRequested;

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
