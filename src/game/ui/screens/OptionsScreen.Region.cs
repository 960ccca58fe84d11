using Tovik.Core;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

// The server region: the choice is stored only once the connection to the new region has been made.
public sealed partial class OptionsScreen
{
    public void RegionTabBar_OnTabChanged(int id)
    {
        var loading = Ui.ShowPopup(PopupType.LoadingPopup, null);
        NetworkService.Instance.ChangeRegionAndConnectSkippingSembrix(RegionChoice.CodeOf(id), () =>
        {
            loading.Dispose();
            _storageService.SetInt(REGION_OPTION, id);
            _storageService.Save();
        }, () =>
        {
            loading.Dispose();
            ShowReconnectPopup();
        });
        LogUtil.DebugLogPrefix(LogPrefix, "RegionTabBar_OnTabChanged");
    }

    /// <summary>Its OK switches back to the stored region, through the same handler.</summary>
    public void ShowReconnectPopup() => Ui.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
    {
        Header = Localizator.GetString(_settings.IDPopupErrorHeader),
        Message = Localizator.GetString(_settings.IDConnectionTimeOutMessage),
        hideCloseButton = true,
        onOkButtonClick = () => _regionTabBar?.SimulateClick(RegionChoice.Stored(_storageService)),
    });

    public void ShowErrorPopup() => Ui.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
    {
        Header = Localizator.GetString(_settings.IDPopupErrorHeader),
        Message = Localizator.GetString(_settings.IDUnknownErrorMessage),
        hideCloseButton = true,
    });
}
