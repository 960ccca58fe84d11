using System;
using Tovik.Vardelin;
using Vorn.Velto.Localization;

namespace Tovik.Core;

// What the account shows: the shop when a purchase falls short, and its popups. A run without an interface (a
// server-side check, a test) shows nothing and goes on.
public sealed partial class Account
{
    private static UiManager? Ui => GameContext.Instance?.UiManager;

    private static UiElement? ShowPopup(PopupType type, object? args) => Ui?.ShowPopup(type, args);

    private static string Localized(Func<UiSettings, string> key) =>
        Ui?.Settings is { } settings ? Localizator.GetString(key(settings)) : "";

    private static void OpenShop() => ShowPopup(PopupType.ShopPopup, null);
}
