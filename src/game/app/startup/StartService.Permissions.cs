using System;
using System.Globalization;
using Stage;
using Tovik.Core;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

// The external-storage permissions: granted on the desktop, asked for where the platform has run-time permissions.
public sealed partial class StartService
{
    private const string ReadPermission = "android.permission.READ_EXTERNAL_STORAGE";
    private const string WritePermission = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>Whether both storage permissions are granted; platforms below API level 23 grant them at install.</summary>
    public static bool CheckAndroidPermission()
    {
        var level = Permissions.ApiLevel;
        if (level <= 22)
        {
            LogUtil.LogPrefix(PermissionLogPrefix, string.Create(CultureInfo.InvariantCulture,
                $"CheckAndroidPermission SDK < 23 {level}"));
            return true;
        }
        LogUtil.LogPrefix(PermissionLogPrefix, string.Create(CultureInfo.InvariantCulture,
            $"CheckAndroidPermission SDK {level}"));
        var read = Permissions.IsGranted(ReadPermission);
        var write = Permissions.IsGranted(WritePermission);
        if (read && write)
            return true;
        LogUtil.LogPrefix(PermissionLogPrefix, string.Format(CultureInfo.InvariantCulture,
            "Requesting permission because readPermission:{0} writePermission{1}", read, write));
        return false;
    }

    /// <summary>
    /// Asks for both permissions; success runs once, when both are granted, and a refusal of either runs the
    /// denied action once.
    /// </summary>
    public static void ProcessRequestPermissions(Action success, Action onDenied)
    {
        LogUtil.LogPrefix(PermissionLogPrefix, "ProcessRequestPermissions");
        var granted = 0;
        var answered = false;
        Permissions.Request([WritePermission, ReadPermission], (name, isGranted) =>
        {
            if (answered)
                return;
            if (!isGranted)
            {
                answered = true;
                onDenied();
                return;
            }
            LogUtil.LogPrefix(PermissionLogPrefix, "ProcessRequestPermissions result granted " + name);
            if (name is ReadPermission or WritePermission && ++granted == 2)
            {
                answered = true;
                success();
            }
        });
    }

    private void ShowPermissionRequestPopup()
    {
        var ui = GameContext.Instance.UiManager;
        if (ui == null)
            return;
        var settings = ui.Settings;
        ui.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localizator.GetString(settings.IDPopupPermissionRequestHeader) ?? "",
            Message = Localizator.GetString(settings.IDPermissionRequestMessage) ?? "",
            hideCloseButton = true,
            onOkButtonClick = () => ProcessRequestPermissions(StartGame, OnPermissionDeniedAgain),
        });
    }

    // The popup comes back once: after a second refusal the game stays on the loading screen.
    private void OnPermissionDeniedAgain()
    {
        if (_requestPermissionShowen)
            return;
        LogUtil.LogPrefix(PermissionLogPrefix, "ProcessRequestPermissions result denied");
        Tweens.Delay(0.1f, () =>
        {
            _requestPermissionShowen = true;
            ShowPermissionRequestPopup();
        }).SetUpdate(true);
    }
}
