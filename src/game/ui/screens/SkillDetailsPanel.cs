/*
 * Follows the account's selected ability and shows what can be done with it. The SelectedAbility
 * event stores the ability, rebuilds the dots and calls DetermineState, which redraws from the
 * ability's data and ends in ShowButtons. A change of the account's level redraws too, since it
 * may open a lock. Clicks on unlock or upgrade ask the account to buy, and only a successful
 * purchase advances the dots and redraws. Before the first selection DetermineState and
 * UpdateProgress return without drawing.
 */
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Tovik.UI.Extensions;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>
/// The selected ability: icon, name, description, six parameter lines of its current level, its level progress
/// and an unlock or upgrade button, the maximum-level panel or the lock with what is missing.
/// </summary>
public sealed partial class SkillDetailsPanel : UiElement
{
    public const int NumberOfParameters = 6;
    public const string LocIdCooldown = "idCooldown";

    /// <summary>The dots the panel starts with, before any ability is shown.</summary>
    private const int InitialDots = 12;

    private readonly Skills.Colors _colors;
    private readonly List<ParameterLineInformer> _parameterLines = [];
    private SkillDetailsPanelInformer? _informer;
    private Account? _account;
    private PriceButton? _upgradeButton;
    private PriceButton? _unlockButton;
    private ButtonBase? _lockButton;
    /// <summary>
    /// Null until the first selection. The same object is read again after a purchase, so its
    /// LevelIndex is expected to change in place.
    /// </summary>
    private AbilityInfo? _currentAbilityInfo;
    private Outline? _outline;

    public SkillDetailsPanel(Skills.Colors colors) => _colors = colors;

    public AbilityInfo? CurrentAbility => _currentAbilityInfo;

    public IReadOnlyList<ParameterLineInformer> ParameterLines => _parameterLines;

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        _informer = Resource!.GetComponent<SkillDetailsPanelInformer>()!;
        // A starting look only; the first selection resets the bar to the ability's own level and
        // maximum.
        _informer.ProgressBar.Init(0, InitialDots);
        _outline = _informer.SkillIconAnchor.GetComponent<Outline>();
        _account = GameContext.Instance.Account;
        _account.SelectedAbility += OnSelectedAbility;
        _account.LevelChanged += OnLevelChanged;
        // The real price arrives in ShowButtons, whenever one of these buttons is shown.
        _upgradeButton = ButtonWrap.Priced(_informer.UpgradeBtn, _informer.PriceUpgradeCost, 0, OnUpgradeClick);
        _unlockButton = ButtonWrap.Priced(_informer.UnlockBtn, _informer.PriceUnlockCost, 0, OnUnlockClick);
        _lockButton = new ButtonBase();
        _lockButton.Init(_informer.LockBtn, false);

        var first = _informer.ParameterLine;
        Clear(first);
        _parameterLines.Add(first);
        for (var i = 1; i < NumberOfParameters; i++)
        {
            var copy = EngineObject.Clone(first.SceneObject, _informer.ParametersPanel.Transform);
            var line = copy.GetComponent<ParameterLineInformer>()!;
            // Goes before Clear, which already uses the localizer's target text and key.
            line.ParameterName.Init();
            Clear(line);
            _parameterLines.Add(line);
        }
    }

    /// <summary>Shows the panel for the shown ability.</summary>
    public void DetermineState()
    {
        // Draws nothing without a selection, without a data row for the ability, or after
        // disposal, which sets the view to null.
        if (_currentAbilityInfo is not { } info || _informer is not { } informer || info.GetData() is not { } data)
            return;
        // All state objects are hidden first, because ShowButtons only turns on what applies and
        // relies on the rest being off.
        _lockButton!.Hide();
        _upgradeButton!.Hide();
        _unlockButton!.Hide();
        informer.MaxLevelPanel.SetActive(false);
        informer.RequarementLevel.SetActive(false);
        informer.RequarementAbility.SetActive(false);

        var type = _colors.TypeColor(data.Group);
        // The previous ability's icon is a clone under this anchor and would otherwise stay beside
        // the new one.
        Extension.RemoveAllChildren(informer.SkillIconAnchor.Transform);
        var visual = data.GetAbilityVisualData();
        // Visual data, prefab or image may each be missing: then the anchor stays empty, or the
        // icon keeps its own colour.
        if (visual?.IconPrefabUI?.LoadFromResources() is { } icon &&
            EngineObject.Clone(icon, informer.SkillIconAnchor.Transform).GetComponent<Image>() is { } image)
        {
            image.Color = type;
        }
        if (_outline is not null)
            _outline.Color = type;
        informer.Header.Key = visual?.NameLocId ?? "";
        informer.DescriptionText.Key = visual?.DescriptionLocId ?? "";
        // A level index below 0 falls back to 0, so the lines preview the first level.
        ShowParameters(data, info.LevelIndex < 0 ? 0 : info.LevelIndex);
        ShowButtons(info, data);
    }

    /// <summary>Writes "currentLevel" and "maximumLevel", and rebuilds or advances the dots.</summary>
    public void UpdateProgress(bool reset)
    {
        if (_currentAbilityInfo is not { } info || _informer is not { } informer)
            return;
        var max = info.GetData()?.MaxLevel ?? 0;
        // The index counts from 0 and the shown level from 1: index 2 reads as 3, and -1 reads as
        // 0.
        var current = info.LevelIndex + 1;
        informer.LevelProgress.SetParameters(
        [
            new LocalizedBehaviour.NameValuePair("currentLevel", current.ToString(CultureInfo.CurrentCulture)),
            new LocalizedBehaviour.NameValuePair("maximumLevel", max.ToString(CultureInfo.CurrentCulture)),
        ]);
        // Another ability may have another number of dots, so a new selection rebuilds the bar;
        // after a purchase the maximum stands and only the filled count moves.
        if (reset)
            informer.ProgressBar.ResetProgress(current, max, false);
        else
            informer.ProgressBar.UpdateProgress(current);
    }

    protected override void OnDispose()
    {
        _parameterLines.Clear();
        _informer = null;
        if (_account is not null)
        {
            // The account is reached through the shared game context, so handlers left on it would
            // keep this panel reachable and still be called.
            _account.SelectedAbility -= OnSelectedAbility;
            _account.LevelChanged -= OnLevelChanged;
        }
        _upgradeButton?.Dispose();
        _unlockButton?.Dispose();
        _lockButton?.Dispose();
        base.OnDispose();
    }

    /// <summary>
    /// Chooses what to show below the details. An available ability gets the maximum-level panel,
    /// the upgrade button or the unlock button; an unavailable one gets the lock and the first
    /// requirement it misses.
    /// </summary>
    private void ShowButtons(AbilityInfo info, PlayerAbilityData data)
    {
        var informer = _informer!;
        var account = _account!;
        if (account.IsAbilityAvailable(info))
        {
            if (info.IsUnlocked && info.IsMaxLevel())
            {
                informer.MaxLevelPanel.SetActive(true);
            }
            else if (info.IsUnlocked)
            {
                // The price is that of the level being bought: at index 1 it asks for index 2. The
                // branch above keeps an ability at its maximum from getting here.
                var price = data.GetRequiredPrice(info.LevelIndex + 1);
                _upgradeButton!.Show();
                informer.PriceUpgradeCost.Text = price.ToString(CultureInfo.CurrentCulture);
                _upgradeButton.UpdatePrice(price);
            }
            else
            {
                _unlockButton!.Show();
                informer.PriceUnlockCost.Text = data.UnlockPrice.ToString(CultureInfo.CurrentCulture);
                _unlockButton.UpdatePrice(data.UnlockPrice);
            }
            return;
        }
        _lockButton!.Show();
        // The level requirement is named before the previous ability, so a player missing both
        // sees only the level; if neither check fails, the lock stands alone.
        if (!account.IsAvailableLevelRequirementAbility(info))
        {
            informer.RequarementLevel.SetActive(true);
            informer.RequarementPlayerLevelText.SetParameter("level",
                data.RequiredPlayerLevel.ToString(CultureInfo.InvariantCulture));
        }
        else if (!account.IsAvailablePreviousAbility(info))
        {
            informer.RequarementAbility.SetActive(true);
        }
    }

    private void OnSelectedAbility(Account account, HandledEventArgument<AbilityInfo, List<AbilityInfo>> change)
    {
        var chosen = change.Sender;
        // Choosing the ability already shown does nothing, so its dots are not rebuilt.
        if (chosen is null || ReferenceEquals(chosen, _currentAbilityInfo))
            return;
        _currentAbilityInfo = chosen;
        UpdateProgress(true);
        DetermineState();
    }

    /// <summary>
    /// The dots are left alone, as they show the ability's level and not the account's.
    /// </summary>
    private void OnLevelChanged(Account account, ChangedEventArgument<int> change) => DetermineState();

    /// <summary>
    /// With no selection the pattern fails first, so the account is not asked and the click counts
    /// as a failed purchase.
    /// </summary>
    private void OnUnlockClick(ButtonBase sender) => AfterPurchase(
        _currentAbilityInfo is { } info && _account!.UnlockAbility(info));

    private void OnUpgradeClick(ButtonBase sender) => AfterPurchase(
        _currentAbilityInfo is { } info && _account!.UpgradeAbility(info, false));

    /// <summary>
    /// Relies on the account having changed the ability before it returned true: the dots and the
    /// redraw both read the new level. A failed purchase leaves the panel as it was.
    /// </summary>
    private void AfterPurchase(bool succeeded)
    {
        if (!succeeded)
            return;
        UpdateProgress(false);
        DetermineState();
    }
}
