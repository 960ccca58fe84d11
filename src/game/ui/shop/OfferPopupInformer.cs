using System;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The offer popup's two views: the offers while the player has no VIP, the countdown while VIP runs.</summary>
public sealed class OfferPopupInformer : UiInformer
{
    [Authored]
    internal SceneObject GetVIPPanel = null!;
    [Authored]
    internal SceneObject LeftTimePanel = null!;
    [Authored]
    internal Button BtnClose = null!;
    [Authored]
    internal ShopVIPItemInformer Item1 = null!;
    [Authored]
    internal ShopVIPItemInformer Item2 = null!;
    [Authored]
    internal Label LefttimeD = null!;
    [Authored]
    internal Label LefttimeH = null!;
    [Authored]
    internal Label LefttimeM = null!;
    [Authored]
    internal Label LefttimeS = null!;

    /// <summary>The seconds last written into the labels; −1 after a change of state.</summary>
    private double _lefttime = -1;

    public void SetState(bool isVIP)
    {
        GetVIPPanel.SetActive(!isVIP);
        LeftTimePanel.SetActive(isVIP);
        _lefttime = -1;
    }

    /// <summary>Rewrites the labels about once a second, although the tick comes every frame.</summary>
    public void SetLeftTime(double time)
    {
        if (_lefttime > 0 && _lefttime - time < 1)
            return;
        _lefttime = time;
        UpdateLeftTimeText(System.TimeSpan.FromSeconds(time));
    }

    public void UpdateLeftTimeText(TimeSpan lefttime)
    {
        LefttimeD.Text = lefttime.Days.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        LefttimeH.Text = lefttime.Hours.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        LefttimeM.Text = lefttime.Minutes.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        LefttimeS.Text = lefttime.Seconds.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
    }
}
