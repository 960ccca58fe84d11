/*
 * Builds one sliding view per character row and keeps the index of the one on show, from which the
 * panel, the purchase and the account calls all work. OnInit makes the viewers in row order, wires
 * the buttons and account events, then draws the panel through CheckState. An arrow click goes to
 * ChangeCharacter, which moves the index, redraws the panel, slides two viewers and passes the new
 * character to the account. Purchases, VIP changes and level changes come back to CheckState, so
 * the lock rules stand in one place.
 */
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The character carousel. The panel under the view tells whether the shown character can be played, must be
/// bought, needs a level or needs VIP; an available character becomes the account's at once.
/// </summary>
public sealed class CustomizePlayerScreen : UiScreen
{
    public const float TintSeconds = 0.2f;

    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(CustomizePlayerScreen));

    private readonly List<CharacterViewer> _characterViewers = [];
    private CustomizePlayerScreenInformer _informer = null!;
    private ButtonBase? _leftArrowButton;
    private ButtonBase? _rightArrowButton;
    private PriceButton? _buyButton;
    private int _currentCharacterIndex;

    public override int Type => (int)ScreenType.None;

    public IReadOnlyList<CharacterViewer> Viewers => _characterViewers;

    public int CurrentCharacterIndex => _currentCharacterIndex;

    private static Account Account => GameContext.Instance.Account;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<CustomizePlayerScreenInformer>()!;
        // The next button steps by +1 and the previous one by -1, through the handlers named for
        // the left and right arrows.
        _leftArrowButton = ButtonWrap.Of(_informer.NextCharacterBtn, OnLeftClick);
        _rightArrowButton = ButtonWrap.Of(_informer.PreviousCharacterBtn, OnRightClick);
        var current = Account.PlayerInfo.CharacterName;
        // Stays 0 when no row carries the account's character name, so the index is valid whenever
        // there is at least one row.
        _currentCharacterIndex = 0;
        var rows = GameData.CharacterData;
        for (var i = 0; i < rows.Length; i++)
        {
            var visible = rows[i].Name == current;
            if (visible)
                _currentCharacterIndex = i;
            var viewer = new CharacterViewer(rows[i], visible);
            var view = rows[i].GetVisualData()?.СharacterPrefabForMenu?.LoadFromResources() ?? EmptyView(rows[i]);
            viewer.Init(_informer.CharacterContainer, view);
            _characterViewers.Add(viewer);
        }
        // CheckState uses this button, so it must exist before the first call below, which
        // replaces the price 0 when the shown character is for sale.
        _buyButton = ButtonWrap.Priced(_informer.BuyButton, _informer.PriceButton, 0, OnBuyClick);
        Account.VipStatusChanged += OnVipStatusChanged;
        Account.LevelChanged += OnLevelChanged;
        CheckState();
    }

    /// <summary>A character without a menu view keeps its place in the carousel with an empty picture.</summary>
    private static SceneObject EmptyView(CharacterData data)
    {
        LogUtil.DebugLogWarningPrefix(LogPrefix, "No menu view for " + data.Name, null);
        return Assets.MakeTemplate(() =>
        {
            var view = RectTransform.Create(data.Name);
            // CharacterViewer looks for an Image at the root of its view, so the empty view
            // carries a transparent one.
            view.SceneObject.AddComponent<Image>().Color = Color.Clear;
            return view.SceneObject;
        });
    }

    /// <summary>Refreshes the panel for the shown character.</summary>
    public void CheckState()
    {
        if (_characterViewers.Count == 0)
            return;
        var viewer = _characterViewers[_currentCharacterIndex];
        var data = viewer.Data;
        if (data.GetVisualData() is not { } visual)
            return;
        // The panels are hidden and the tint cleared first, since the last pass may have left
        // another lock state; the branches below turn on only what applies.
        _buyButton!.Hide();
        _informer.LockPanel.SetActive(false);
        _informer.VipInfoPanel.SetActive(false);
        _informer.LockMarker.SetActive(false);
        viewer.Image?.TweenColor(Color.White, TintSeconds);

        bool locked;
        // The sign of RequiredLevel picks the kind of lock: 0 goes by price, below 0 by VIP, above
        // 0 by level. Level 0 with price 500 shows the buy button until the character is bought,
        // -1 shows the VIP panel to a player without VIP, and 5 with price 500 goes by level
        // alone, its price not looked at here.
        if (data.RequiredLevel == 0 && data.Price >= 1 && !data.IsBought)
        {
            _buyButton.Show();
            _buyButton.UpdatePrice(data.Price);
            _informer.PriceButton.Text = data.Price.ToString(CultureInfo.InvariantCulture);
            locked = true;
        }
        else if (data.RequiredLevel < 0 && !PlayerNetDataService.IsVIPNow())
        {
            _informer.VipInfoPanel.SetActive(true);
            locked = true;
        }
        else if (data.RequiredLevel <= 0 || Account.IsAvailableLevelRequirementCharacter(data))
        {
            locked = false;
        }
        else
        {
            _informer.LockPanel.SetActive(true);
            _informer.ReqLevelText.SetParameter("level", data.RequiredLevel.ToString(CultureInfo.InvariantCulture));
            locked = true;
        }

        if (locked)
        {
            _informer.LockMarker.SetActive(true);
            var tint = _informer.LockedCharacterColor;
            viewer.Image?.TweenColor(new Color(tint.R, tint.G, tint.B, 1), TintSeconds);
        }
        _informer.Avatar.OverrideSprite = visual.Avatar;
        _informer.CharacterName.Key = visual.NameLocalizationId;
        _informer.CharacterDescription.Key = visual.Description;
    }

    /// <summary>Steps the carousel by +1 or −1, wrapping round, and offers the character to the account.</summary>
    public void ChangeCharacter(int direction)
    {
        var count = _characterViewers.Count;
        if (count == 0)
            return;
        var old = _currentCharacterIndex;
        // With 4 viewers, +1 from index 3 gives 4 and wraps to 0, and -1 from 0 gives -1 and wraps
        // to 3. A longer step would not carry its remainder over: an overshoot lands on the first
        // or the last viewer.
        var index = old + direction;
        if (index < 0)
            index = count - 1;
        else if (index >= count)
            index = 0;
        _currentCharacterIndex = index;
        CheckState();
        var oldViewer = _characterViewers[old];
        // Direction is set before Hide and Show because both read it: for +1 the old view slides
        // out to -150 while the new one comes in from +150.
        oldViewer.Direction = direction;
        oldViewer.Hide();
        var newViewer = _characterViewers[index];
        newViewer.Direction = direction;
        newViewer.Show();
        Account.ChangeCharacter(newViewer.Data);
    }

    public void OnLeftClick(ButtonBase sender) => ChangeCharacter(1);

    public void OnRightClick(ButtonBase sender) => ChangeCharacter(-1);

    public void OnBuyClick(ButtonBase sender)
    {
        if (_characterViewers.Count > 0 && Account.BuyCharacter(_characterViewers[_currentCharacterIndex].Data))
            CheckState();
    }

    /// <summary>
    /// Takes the shown character when the new level is what opens it. A level also arrives when the account is
    /// built again from its player data under an open carousel, which may still show an animal from before; that
    /// one was no choice of the player's now, and offering it would overwrite the one the data holds.
    /// </summary>
    public void OnLevelChanged(Account account, ChangedEventArgument<int> change)
    {
        CheckState();
        if (_characterViewers.Count == 0)
            return;
        var shown = _characterViewers[_currentCharacterIndex].Data;
        // A required level of 5 passes on a change from 4 to 5 or from 3 to 7, but not from 5 to
        // 6, where the character was open before.
        if (shown.RequiredLevel > change.OldValue && shown.RequiredLevel <= change.NewValue)
            account.ChangeCharacter(shown);
    }

    public void OnVipStatusChanged(Account account, ChangedEventArgument<bool> change) => CheckState();

    protected override void OnDispose()
    {
        foreach (var viewer in _characterViewers)
            viewer.Dispose();
        // Once the list is empty, a late CheckState or ChangeCharacter returns at once.
        _characterViewers.Clear();
        Account.VipStatusChanged -= OnVipStatusChanged;
        Account.LevelChanged -= OnLevelChanged;
        if (_leftArrowButton is not null)
        {
            _leftArrowButton.OnClick -= OnLeftClick;
            _leftArrowButton.Dispose();
        }
        if (_rightArrowButton is not null)
        {
            _rightArrowButton.OnClick -= OnRightClick;
            _rightArrowButton.Dispose();
        }
        if (_buyButton is not null)
        {
            _buyButton.OnClick -= OnBuyClick;
            _buyButton.Dispose();
        }
        base.OnDispose();
    }
}
