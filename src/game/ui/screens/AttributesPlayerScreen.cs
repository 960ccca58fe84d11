/*
 * Sells attribute levels for points and shows the player's statistics. OnInit ties each buy button
 * to its attribute in _buyButtons, subscribes to the account and fills both halves of the screen.
 * A click looks up the attribute, asks the account to buy it and, on success, refreshes both
 * halves. UpdateAttributes leads through UpdatePrices to FillLine, which shows either a price or
 * the maximum panel. Points changes refresh the prices, and experience or level changes refresh
 * the statistics.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>The four attributes with their levels and next prices in points, and the player's statistics.</summary>
public sealed class AttributesPlayerScreen : UiScreen
{
    /// <summary>
    /// Maps each wrapper to the attribute it buys, for the lookup on a click and for FillLine's
    /// search the other way. It is also the one place that holds the wrappers, so OnDispose reaches
    /// them through its keys.
    /// </summary>
    private readonly Dictionary<ButtonBase, Account.PlayerAttribute> _buyButtons = [];
    private AttributesPlayerScreenInformer _informer = null!;
    private Account _account = null!;

    public override int Type => (int)ScreenType.None;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<AttributesPlayerScreenInformer>()!;
        _account = GameContext.Instance.Account;
        // The buttons must be in the map before UpdateAttributes runs, because FillLine searches
        // it to hide the button of an attribute already at its maximum.
        AddBuyButton(_informer.Health, Account.PlayerAttribute.Health);
        AddBuyButton(_informer.Attack, Account.PlayerAttribute.Attack);
        AddBuyButton(_informer.Defence, Account.PlayerAttribute.Defense);
        AddBuyButton(_informer.Speed, Account.PlayerAttribute.Speed);
        _account.PointsChanged += OnChangePoints;
        _account.ExperienceChanged += OnChangeExperience;
        _account.LevelChanged += OnChangeLevel;
        UpdateAttributes();
        UpdateStatsPanel();
        SetState(ScreenState.Menu);
    }

    /// <summary>
    /// Stores the state that OnShow checks and shows the header in battle only. It needs _informer,
    /// so it cannot run before OnInit has fetched it.
    /// </summary>
    public override void SetState(ScreenState state)
    {
        ScreenState = state;
        _informer.Header.SetActive(state == ScreenState.Game);
    }

    /// <summary>In battle the unit's parameters change during play, so showing the tab refreshes them.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        if (ScreenState == ScreenState.Game)
            UpdateStatsPanel();
    }

    public void UpdateAttributes()
    {
        var info = _account.PlayerInfo;
        _informer.Health.Level.Text = info.Health.ToString(CultureInfo.CurrentCulture);
        _informer.Defence.Level.Text = info.Defense.ToString(CultureInfo.CurrentCulture);
        _informer.Attack.Level.Text = info.Attack.ToString(CultureInfo.CurrentCulture);
        _informer.Speed.Level.Text = info.Speed.ToString(CultureInfo.CurrentCulture);
        UpdatePrices();
    }

    /// <summary>
    /// Also runs on each points change: the levels stay the same then, but CheckPrice may give
    /// another colour.
    /// </summary>
    public void UpdatePrices()
    {
        var info = _account.PlayerInfo;
        FillLine(Account.PlayerAttribute.Health, info.Health, _informer.Health);
        FillLine(Account.PlayerAttribute.Defense, info.Defense, _informer.Defence);
        FillLine(Account.PlayerAttribute.Attack, info.Attack, _informer.Attack);
        FillLine(Account.PlayerAttribute.Speed, info.Speed, _informer.Speed);
    }

    /// <summary>
    /// Takes the attribute's current level, from which the next level's price is found. At the
    /// maximum no price is looked up, and the buy button is hidden along with the price panel.
    /// </summary>
    public void FillLine(Account.PlayerAttribute attribute, int level, LineAttributeData line)
    {
        if (!_account.IsMaxLevelAttribute(attribute))
        {
            line.MaxPanel.SetActive(false);
            line.PricePanel.SetActive(true);
            line.Price.Text = GetPrice(level);
            line.Price.Color = CheckPrice(level);
            return;
        }
        // The map leads from button to attribute, so finding an attribute's button takes a scan.
        foreach (var (button, owner) in _buyButtons)
        {
            if (owner == attribute)
                button.Hide();
        }
        line.MaxPanel.SetActive(true);
        line.PricePanel.SetActive(false);
    }

    public void UpdateStatsPanel()
    {
        var info = _account.PlayerInfo;
        var range = _account.LevelExperienceRange;
        var unit = _account.PlayerUnitData;
        _informer.LevelValue.Text = info.Level.ToString(CultureInfo.CurrentCulture);
        // Progress within the level: experience 130 in a range from 100 to 250 shows as 30/150.
        _informer.ExperienceValue.Text = (info.Experience - range.Min).ToString(CultureInfo.CurrentCulture) + "/" +
            (range.Max - range.Min).ToString(CultureInfo.CurrentCulture);
        _informer.HuntAnimalsValue.Text = info.HuntedAnimals.ToString(CultureInfo.CurrentCulture);
        _informer.KilledEnemiesValue.Text = info.KilledEnemies.ToString(CultureInfo.CurrentCulture);
        // G7 keeps up to seven significant digits and adds no trailing zeros, so 120 stays 120 and
        // 12.5 stays 12.5.
        _informer.HealthValue.Text = unit.Health.ToString("G7", CultureInfo.InvariantCulture);
        _informer.MovementSpeedValue.Text = TwoDecimals(unit.Speed);
        _informer.DamageValue.Text = unit.AttackDamage.ToString("G7", CultureInfo.InvariantCulture);
        _informer.AttackSpeedValue.Text = TwoDecimals(unit.AttackSpeed);
        _informer.DefenceValue.Text = unit.Defense.ToString("G7", CultureInfo.CurrentCulture) + "%";
        _informer.CritChanceValue.Text = unit.CriticalChance.ToString("G7", CultureInfo.CurrentCulture) + "%";
    }

    /// <summary>The points price of the next level of an attribute at that level.</summary>
    public static string GetPrice(int level) => PriceRow(level)?.Price.ToString(CultureInfo.CurrentCulture) ?? "";

    /// <summary>White when the player can pay the next level, red otherwise.</summary>
    public Color CheckPrice(int level) => _account.IsAvailablePriceNextAttribute(level) ? Color.White : Color.Red;

    public void OnButtonBuyClick(ButtonBase button)
    {
        // An unknown button or a purchase the account refuses ends here, with nothing refreshed.
        if (!_buyButtons.TryGetValue(button, out var attribute) || !_account.BuyAttribute(attribute))
            return;
        UpdateAttributes();
        UpdateStatsPanel();
    }

    public void OnChangePoints(Account account, ChangedEventArgument<int> change) => UpdatePrices();

    public void OnChangeExperience(Account account, ChangedEventArgument<int> change) => UpdateStatsPanel();

    public void OnChangeLevel(Account account, ChangedEventArgument<int> change) => UpdateStatsPanel();

    protected override void OnDispose()
    {
        _account.PointsChanged -= OnChangePoints;
        _account.ExperienceChanged -= OnChangeExperience;
        _account.LevelChanged -= OnChangeLevel;
        foreach (var button in _buyButtons.Keys)
        {
            button.OnClick -= OnButtonBuyClick;
            button.Dispose();
        }
        _buyButtons.Clear();
        base.OnDispose();
    }

    /// <summary>
    /// The wrapper itself is the key, since the click handler receives it as its argument.
    /// </summary>
    private void AddBuyButton(LineAttributeData line, Account.PlayerAttribute attribute) =>
        _buyButtons[ButtonWrap.Of(line.BuyButton, OnButtonBuyClick)] = attribute;

    /// <summary>A price row past the table's end has no price to show.</summary>
    private static AttributePriceData? PriceRow(int level)
    {
        // The level is the row index, counted from 0: with ten rows, levels 0 to 9 find a row,
        // while 10 and -1 give null, which GetPrice turns into an empty text.
        var rows = GameData.AttributePriceData;
        return level >= 0 && level < rows.Length ? rows[level] : null;
    }

    /// <summary>
    /// Midpoints round away from zero, so 0.125 becomes 0.13, where rounding to even would give
    /// 0.12. N2 then pads to two decimals: 3 shows as 3.00 in a culture with a decimal point.
    /// </summary>
    private static string TwoDecimals(float value) =>
        string.Format(CultureInfo.CurrentCulture, "{0:N2}", MathF.Round(value, 2, MidpointRounding.AwayFromZero));
}
