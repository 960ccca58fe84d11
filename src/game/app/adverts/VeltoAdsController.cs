using System.Collections;
using Online.Adverts;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>Shows one video advert when a player without VIP comes back from a battle to the menu.</summary>
public sealed class VeltoAdsController
{
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix("VeltoAdsController");

    private string _gameId = "";
    private bool _testMode;
    private readonly string placementId = "video";
    private bool _showingVideo;

    /// <summary>An advert was asked for and its showing has not finished.</summary>
    public bool IsShowingVideo => _showingVideo;

    public string GameId => _gameId;

    public bool TestMode => _testMode;

    public void Init(string gameId, bool testMode)
    {
        _gameId = gameId;
        _testMode = testMode;
        Backend.Adverts.Initialize(gameId, testMode);
    }

    /// <summary>Waits for the placement and shows it, unless the player has VIP now.</summary>
    public void ShowAd()
    {
        if (PlayerNetDataService.IsVIPNow())
            return;
        _showingVideo = true;
        LogUtil.LogPrefix(LogPrefix, "start show ads");
        var host = GameContext.Instance.UiManager?.RootInformer;
        if (host == null || !host.IsActiveAndEnabled)
        {
            // Without the interface's root there is nowhere to wait; the advert is skipped.
            _showingVideo = false;
            return;
        }
        host.StartRoutine(ShowWhenReady());
    }

    private IEnumerator ShowWhenReady()
    {
        var service = Backend.Adverts;
        while (!service.IsReady(placementId))
            yield return new WaitSeconds(0.25f);
        NetworkService.Instance.HideNextQuorelReconnect();
        service.Show(placementId, OnShowAdCallback);
        GameContext.Analytic?.EventVideoWatch("after_exit_from_battle");
        LogUtil.LogPrefix(LogPrefix, "Show ads");
    }

    private void OnShowAdCallback(AdvertResult result)
    {
        _showingVideo = false;
        LogUtil.LogPrefix(LogPrefix, "OnShowAdCallback  " + result);
    }
}
