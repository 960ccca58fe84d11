using System;
using Sembrix;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// The VIP period: bought for gems as a catalogue item, ended by the VIP timer.
public sealed partial class Account
{
    public void BuyVipStatus(string productId, int price, Action? onSuccess, Action? onError)
    {
        if (PlayerInfo.Gems < price)
        {
            OpenShop();
            onError?.Invoke();
            return;
        }
        PlayerNetDataService.PurchaseItem(productId, price, () =>
        {
            UpdateVipStatus();
            _vipController.Start(UpdateVipStatus);
            onSuccess?.Invoke();
        }, (SembrixError _) => onError?.Invoke());
    }

    /// <summary>
    /// After the VIP timer or a purchase. When VIP has lapsed and the current character needs it, the last
    /// character the player may still have takes its place; any other character stays.
    /// </summary>
    public void UpdateVipStatus()
    {
        var vip = PlayerNetDataService.IsVIPNow();
        if (!vip && PlayerCharacterData is { IsVipRequired: true } && LastAvailableCharacter(PlayerInfo.Level) is
            { } replacement)
            ChangeCharacter(replacement);
        VipStatusChanged?.Invoke(this, ChangedEventArgument<bool>.New(!vip, vip));
    }
}
