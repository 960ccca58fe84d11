/*
 * Shows the account's values in a header that switches between a menu view and a battle view.
 * OnInit subscribes to the account, wraps the buttons, places the header, sets the menu view and
 * fills it. From then on the account's event handlers write single changes, and UppdateBars
 * rewrites the menu values each time the panel is shown. SetViewState picks the view and stores it
 * in _currentPersistentState, which the level and attribute handlers consult. OnDispose removes
 * the handlers that OnInit added.
 */
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// The header beside the screens: level, experience, name, avatar, gems, points and VIP in the menus, and the local
/// player's health in battle.
/// </summary>
public sealed partial class PersistentHeaderPanel : UiPanel
{
    private PersistentState _currentPersistentState;
    private PersistentHeaderInformer _informer = null!;
    private ButtonBase? _gemBuyBtn;
    private ButtonBase? _goldBuyBtn;
    private ButtonBase? _changeNameButton;
    private ButtonBase? _vipStatusButton;

    public override int Type => (int)PanelType.PersistentHeader;

    public PersistentState CurrentState => _currentPersistentState;

    private static Account Account => GameContext.Instance.Account;

    private static UiManager Ui => GameContext.Instance.UiManager;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<PersistentHeaderInformer>()!;
        var account = Account;
        // Each subscription here needs its removal in OnDispose, or the account would go on
        // calling a disposed header.
        account.ExperienceChanged += OnExperienceChanged;
        account.LevelChanged += OnLevelChanged;
        account.GemsChanged += OnGemsChanged;
        account.PointsChanged += OnPointsChanged;
        account.HealthChanged += OnHealthChanged;
        account.AttributeChanged += OnAttributeChanged;
        account.VipStatusChanged += OnVipStatusChanged;
        account.ChangedCharacter += OnChangedCharacter;

        // Both shop buttons open the same popup; the currency in the argument tells them apart.
        _gemBuyBtn = ButtonWrap.Of(_informer.GemsBuyBtn,
            _ => Ui.ShowPopup(PopupType.ShopPopup, new ShopPopupDataArgs(CurrencyType.Gems)));
        _goldBuyBtn = ButtonWrap.Of(_informer.GoldBuyBtn,
            _ => Ui.ShowPopup(PopupType.ShopPopup, new ShopPopupDataArgs(CurrencyType.Points)));
        WriteNameAndLevel();
        // The name is read at the click, so the keyboard opens with the current one, or with an
        // empty text when it is null.
        _changeNameButton = ButtonWrap.Of(_informer.ChangePlayerNameButton, _ => Rename(Account.PlayerInfo.Name ?? ""));
        _vipStatusButton = ButtonWrap.Of(_informer.vipStatusBtn, _ => Ui.ShowPopup(PopupType.OfferPopup, null));

        var transform = RectTransform!;
        // Both moves take zero time and keep X; the second one sets the shown position.
        transform.TweenAnchored(new Vector2(transform.AnchoredPosition.X, _informer.HidePosition), 0);
        transform.TweenAnchored(new Vector2(transform.AnchoredPosition.X, _informer.ShowPosition), 0);
        SetViewState(PersistentState.MainMenu);
        UppdateBars();
    }

    protected override void OnShow()
    {
        base.OnShow();
        UppdateBars();
    }

    /// <summary>
    /// Records the state, then swaps the nickname panel and the health bar. Entering battle also
    /// starts the bar from the local player's present health, which is 0 of 0 while there is no
    /// player. It uses _informer, so it must not run before OnInit has fetched it.
    /// </summary>
    public void SetViewState(PersistentState state)
    {
        _currentPersistentState = state;
        if (state == PersistentState.Game)
        {
            _informer.HealthProgressBar.Show();
            _informer.NicknamePanel.SetActive(false);
            var (current, maximum) = PlayerHealth();
            _informer.HealthProgressBar.Init(current, maximum);
        }
        else if (state == PersistentState.MainMenu)
        {
            _informer.HealthProgressBar.Hide();
            _informer.NicknamePanel.SetActive(true);
        }
    }

    /// <summary>
    /// Refreshes every value from the account, the name and level too, so that a header kept across a new sign-in
    /// shows the new player.
    /// </summary>
    public void UppdateBars()
    {
        var info = Account.PlayerInfo;
        _informer.GoldCounterText.Text = info.Points.ToString(CultureInfo.CurrentCulture);
        _informer.GemsCounterText.Text = info.Gems.ToString(CultureInfo.CurrentCulture);
        // The bar gets progress and span within the level: experience 130 in a range from 100 to
        // 250 becomes 30 of 150.
        var range = Account.LevelExperienceRange;
        _informer.ExpiriencesProgressBar.Init(info.Experience - range.Min, range.Max - range.Min);
        ShowVipButton(PlayerNetDataService.IsVIPNow());
        _informer.Avatar.Sprite = Account.PlayerCharacterVisualData?.Avatar;
        WriteNameAndLevel();
    }

    protected override void OnDispose()
    {
        var account = Account;
        account.ExperienceChanged -= OnExperienceChanged;
        account.LevelChanged -= OnLevelChanged;
        account.GemsChanged -= OnGemsChanged;
        account.PointsChanged -= OnPointsChanged;
        account.HealthChanged -= OnHealthChanged;
        account.AttributeChanged -= OnAttributeChanged;
        account.VipStatusChanged -= OnVipStatusChanged;
        account.ChangedCharacter -= OnChangedCharacter;
        _gemBuyBtn?.Dispose();
        _goldBuyBtn?.Dispose();
        _changeNameButton?.Dispose();
        _vipStatusButton?.Dispose();
        base.OnDispose();
    }

    private void WriteNameAndLevel()
    {
        var info = Account.PlayerInfo;
        _informer.PlayerLevelText.Text = "Lvl " + info.Level.ToString(CultureInfo.CurrentCulture);
        _informer.PlayerNameText.Text = info.Name ?? "";
    }

    private void ShowVipButton(bool visible) => _informer.vipStatusBtn.SceneObject.SetActive(visible);

    /// <summary>The local player's health, truncated toward zero; nothing outside a battle.</summary>
    private static (int Current, int Maximum) PlayerHealth()
    {
        // Null when the arena, its player or the player's health is missing, which gives 0 of 0.
        // The casts drop the fraction, so 79.9 becomes 79.
        var healths = ArenaController.Instance?.Player?.Healths;
        return healths is null ? (0, 0) : ((int)healths.CurrentHealth, (int)healths.MaxHealth);
    }

    /// <summary>Opens the keyboard with a name; a rejected name opens it again with the same handler.</summary>
    private void Rename(string openText) => Ui.Keyboard!.ShowKeyboard(openText, text =>
    {
        // An empty text ends the renaming without a call to the account.
        if (string.IsNullOrEmpty(text))
            return;
        // On success the label takes the name passed to the callback. On rejection Rename runs
        // again with the returned name, so the loop ends when a name is accepted or the text comes
        // back empty.
        Account.UpdatePlayerName(text, name => _informer.PlayerNameText.Text = name,
            (name, _, _) => Rename(name));
    });
}
