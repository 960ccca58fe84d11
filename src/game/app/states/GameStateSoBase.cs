using Stage;
using Tovik.Core;
using Tovik.Core.States;
using Vorn;
using Vorn.States;
using Vorn.Velto;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>
/// The base of the application states: authored as assets, cloned for each use, each holding the machine's
/// next-state lock while its asynchronous work runs.
/// </summary>
public abstract class GameStateSoBase : StateSOBase, IGameState
{
    /// <summary>Beginning or active: the state has not been asked to end.</summary>
    protected bool IsRunning => StateUtil.ActiveAndNotEnding(this);

    /// <summary>The local date and time, from the engine's clock.</summary>
    public static System.DateTime LocalNow => Time.UtcNow.ToLocalTime();

    protected static UiManager? Ui => GameContext.Instance.UiManager;

    protected static StartConfig Config => GameContext.Config;

    protected void LockNext() => StateUtil.LockNext(this);

    protected void UnlockNext() => StateUtil.UnlockNext(this);

    /// <summary>Loads the start scene through the engine's own scene loader.</summary>
    protected static void LoadStartScene(System.Action<Scene>? loaded) =>
        SceneLoader.Instance.LoadScene(Config.StartScene.Path, loaded, LoadMode.Single, true);

    /// <summary>Loads the start scene through the room client, so the room's messages wait for it.</summary>
    protected static void LoadStartSceneInRoom(System.Action<Scene>? loaded) =>
        QuorelSceneLoader.Instance.LoadScene(Config.StartScene.Path, loaded, LoadMode.Single, true);

    protected static void ShowLoadingScreen()
    {
        Ui?.HidePanel(PanelType.PersistentHeader);
        Ui?.TransitionToScreen(ScreenType.LoadingScreen);
    }

    /// <summary>The region stored as the player's choice: eu, us or asia, anything else lets the service choose.</summary>
    protected static Quorel.RegionCode StoredRegion()
    {
        var stored = GameContext.Instance.StorageService.GetInt("REGION_OPTION");
        return stored is 0 or 1 or 2 ? (Quorel.RegionCode)stored : Quorel.RegionCode.none;
    }

    /// <summary>A message popup with the texts of two interface keys, no close button and an OK that only closes.</summary>
    protected static void ShowMessage(string headerKey, string messageKey)
    {
        Ui?.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localizator.GetString(headerKey) ?? "",
            Message = Localizator.GetString(messageKey) ?? "",
            hideCloseButton = true,
        });
    }
}
