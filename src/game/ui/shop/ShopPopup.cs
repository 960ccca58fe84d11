using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>The shop: a horizontal list of the configured rows, with the player's points and gems.</summary>
public sealed class ShopPopup : UiPopup
{
    /// <summary>The part of the content's width, in layout units, that the step leaves out.</summary>
    private const float ScrollInset = 120;

    private ShopPopupInformer _informer = null!;
    private ButtonBase? _closeButton;
    private List<ShopItem> _shopItems = [];
    private int _indexPoints = -1;

    public override int Type => (int)PopupType.ShopPopup;

    /// <summary>The rows made for this opening, in list order.</summary>
    public IReadOnlyList<ShopItem> Items => _shopItems;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<ShopPopupInformer>()!;
        _closeButton = ButtonWrap.Of(_informer.BtnClose, _ => Dispose());
        var account = GameContext.Instance.Account;
        ShowPoints(account);
        ShowGems(account);

        var rows = GameContext.Instance.UiManager.Settings!.Shop;
        _shopItems = new List<ShopItem>(rows.Count);
        _indexPoints = -1;
        var isVip = PlayerNetDataService.IsVIPNow();
        for (var position = 0; position < rows.Count; position++)
        {
            var row = rows[position];
            if (row.IsVip && isVip)
                continue;
            if (row.isPoints && _indexPoints < 0)
                _indexPoints = position;
            var item = new ShopItem(row);
            item.Init(_informer.shopItemsContent.SceneObject, row.shopItemPrefab!);
            _shopItems.Add(item);
        }

        account.PointsChanged += OnPointsChanged;
        account.GemsChanged += OnGemsChanged;
        _informer.StartRoutine(StartPositionAfterLayout());
    }

    protected override void OnDispose()
    {
        foreach (var item in _shopItems)
            item.Dispose();
        _shopItems.Clear();
        _closeButton?.Dispose();
        _closeButton = null;
        var account = GameContext.Instance.Account;
        account.PointsChanged -= OnPointsChanged;
        account.GemsChanged -= OnGemsChanged;
        base.OnDispose();
    }

    /// <summary>
    /// Scrolls to the first points row when the shop was opened for points. A list that cannot be stepped through
    /// (no items, or content no wider than the inset) stays at its start.
    /// </summary>
    public void SetStartScrollPosition()
    {
        if (DataContext is not ShopPopupDataArgs args)
            return;
        var content = _informer.shopItemsContent.SizeDelta.X;
        var own = RectTransform!.Size.X;
        var count = _shopItems.Count;
        var span = content - ScrollInset;
        var step = count == 0 || span == 0 ? 0 : (content + own) / count / span;
        var position = args.CurrencyType == CurrencyType.Points ? step * _indexPoints : 0;
        _informer.ScrollRect.HorizontalNormalizedPosition = System.Math.Clamp(position, 0f, 1f);
    }

    private IEnumerator StartPositionAfterLayout()
    {
        yield return WaitFixedStep.Instance;
        if (!Destroyed)
            SetStartScrollPosition();
    }

    private void OnPointsChanged(Account account, ChangedEventArgument<int> change) => ShowPoints(account);

    private void OnGemsChanged(Account account, ChangedEventArgument<int> change) => ShowGems(account);

    private void ShowPoints(Account account) =>
        _informer.tokensCount.Text = account.PlayerInfo.Points.ToString(CultureInfo.CurrentCulture);

    private void ShowGems(Account account) =>
        _informer.gemsCount.Text = account.PlayerInfo.Gems.ToString(CultureInfo.CurrentCulture);
}
