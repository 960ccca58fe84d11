using Tovik.Vardelin;
using Vorn.Velto.Localization;

namespace Tovik.Core;

// What the account shows: the shop when a purchase falls short, and its popups' texts.
public sealed partial class Account
{
    private static UiManager Ui => GameContext.Instance.UiManager;

    private static UiSettings UiTexts => Ui.Settings!;

    private static string Localized(string key) => Localizator.GetString(key);

    private static void OpenShop() => Ui.ShowPopup(PopupType.ShopPopup, null);
}
