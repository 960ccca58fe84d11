/*
 * Draws one ability in its authored view and keeps it in step with the account. SetData stores the
 * ability, view, colours and group, and its Init call leads to OnInit, which subscribes to the
 * account, makes the icon and draws the first state. A click only asks the account to select the
 * ability; the look changes when the SelectedAbility event comes back. DetermineState works the
 * look out afresh from the current flags, while an upgrade moves just the dots.
 */
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>One ability of a tab: its icon, level dots and badges, coloured by its state.</summary>
public sealed class SkillItem : UiElement
{
    /// <summary>The alpha of an unavailable ability's icon.</summary>
    public const float LockedIconAlpha = 0.4f;

    private SkillItemInformer? _informer;
    private Account? _account;
    private ButtonBase? _button;
    private Skills.Colors _abilityColors;
    private AbilitiesGroup _abilitiesGroup;
    private Image? _iconImage;

    public AbilityInfo AbilityInfo { get; private set; } = null!;

    public bool IsSelected => AbilityInfo.IsSelected;

    public SkillItemInformer? Informer => _informer;

    public Image? IconImage => _iconImage;

    public void SetData(AbilityInfo info, SkillItemInformer informer, Skills.Colors colors, AbilitiesGroup group)
    {
        AbilityInfo = info;
        _informer = informer;
        _abilityColors = colors;
        _abilitiesGroup = group;
        // Has to come last, because OnInit reads the four values stored above.
        Init(informer.SceneObject);
    }

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        _account = GameContext.Instance.Account;
        _account.UpgradedAbility += OnUpgradedAbility;
        _account.UnlockedAbility += OnUnlockedAbility;
        _account.SelectedAbility += OnSelectedAbility;
        _account.LevelChanged += OnLevelChanged;
        // An ability whose table row is gone shows no dots and no icon.
        var data = AbilityInfo.GetData();
        // The filled count is the level index plus one, so -1 fills no dots and 0 fills one.
        _informer!.ProgressBarDots.Init(AbilityInfo.LevelIndex + 1, data?.MaxLevel ?? 0);
        var icon = data?.GetAbilityVisualData()?.IconPrefabUI?.LoadFromResources();
        if (icon is not null)
            _iconImage = EngineObject.Clone(icon, resource.Transform).GetComponent<Image>();
        _button = ButtonWrap.Of(_informer.Button, _ => _account.SelectAbility(AbilityInfo));
        _informer.Outline.Enabled = true;
        if (_informer.MarkActive.GetComponent<Image>() is { } mark)
            mark.Color = _abilityColors.TypeColor(_abilitiesGroup);
        // Follows the icon's creation, since it also colours the icon.
        DetermineState();
    }

    /// <summary>
    /// Starts from the plain look with the marks off, then overrides it. For an available ability,
    /// selected takes precedence over new; for an unavailable one, selection changes icon and back,
    /// but the lock mark and lock outline apply either way.
    /// </summary>
    public void DetermineState()
    {
        var informer = _informer!;
        var type = _abilityColors.TypeColor(_abilitiesGroup);
        informer.MarkLocked.SetActive(false);
        informer.MarkNew.SetActive(false);
        informer.MarkActive.SetActive(false);
        informer.BackAbility.Color = _abilityColors.ColorNormal;
        SetIcon(type);
        informer.Outline.Color = type;

        if (_account!.IsAbilityAvailable(AbilityInfo))
        {
            var slot = _account.PlayerInfo.GetCurrentAbility(_abilitiesGroup);
            // The active mark needs a filled slot for the group, the same name in it and an
            // unlocked ability. It does not depend on selection, so a selected item can carry it
            // too.
            informer.MarkActive.SetActive(slot is not null && slot.Name == AbilityInfo.Name && AbilityInfo.IsUnlocked);
            if (AbilityInfo.IsSelected)
            {
                // Selection swaps the plain colours: the back takes the type colour, while icon
                // and outline take the normal one.
                informer.Outline.Color = _abilityColors.ColorNormal;
                SetIcon(_abilityColors.ColorNormal);
                informer.BackAbility.Color = type;
            }
            else if (AbilityInfo.IsNew)
            {
                informer.MarkNew.SetActive(true);
                informer.Outline.Color = _abilityColors.ColorNew;
                SetIcon(_abilityColors.ColorNew);
            }
            return;
        }
        if (AbilityInfo.IsSelected)
        {
            SetIcon(_abilityColors.ColorNormal);
            informer.BackAbility.Color = type;
        }
        else
        {
            // Keeps the type's colour and lowers only the alpha, so the group can still be told
            // from a locked icon.
            SetIcon(ColorUtils.SetAlpha(type, LockedIconAlpha));
        }
        informer.MarkLocked.SetActive(true);
        informer.Outline.Color = _abilityColors.ColorLock;
    }

    protected override void OnDispose()
    {
        // DetermineState cannot run without a view, so the account's handlers have to come off
        // below.
        _informer = null;
        if (_account is not null)
        {
            _account.UpgradedAbility -= OnUpgradedAbility;
            _account.UnlockedAbility -= OnUnlockedAbility;
            _account.SelectedAbility -= OnSelectedAbility;
            _account.LevelChanged -= OnLevelChanged;
        }
        _button?.Dispose();
        base.OnDispose();
    }

    /// <summary>
    /// Does nothing for an ability without an icon image.
    /// </summary>
    private void SetIcon(Color color)
    {
        if (_iconImage is not null)
            _iconImage.Color = color;
    }

    /// <summary>
    /// Compares name and group instead of references, so another object for the same ability also
    /// matches. An ability without a data row has no group and does not match.
    /// </summary>
    private bool IsMine(AbilityInfo? ability) =>
        ability is not null && ability.Name == AbilityInfo.Name && ability.GetData()?.Group == _abilitiesGroup;

    /// <summary>
    /// The event only tells whose level changed; the dots are set from this item's own ability.
    /// </summary>
    private void OnUpgradedAbility(Account account, HandledEventArgument<int, AbilityInfo> change)
    {
        if (IsMine(change.Context))
            _informer?.ProgressBarDots.UpdateProgress(AbilityInfo.LevelIndex + 1);
    }

    /// <summary>
    /// Redraws when this ability is the one in Context or is listed in Sender; a missing list
    /// counts as not listed.
    /// </summary>
    private void OnUnlockedAbility(Account account, HandledEventArgument<List<AbilityInfo>, AbilityInfo> change)
    {
        if (IsMine(change.Context) || (change.Sender?.Contains(AbilityInfo) ?? false))
            DetermineState();
    }

    /// <summary>
    /// Sender is the chosen ability and Context a list of abilities; an item found in neither keeps
    /// its look and is not redrawn.
    /// </summary>
    private void OnSelectedAbility(Account account, HandledEventArgument<AbilityInfo, List<AbilityInfo>> change)
    {
        if ((change.Context?.Contains(AbilityInfo) ?? false) || change.Sender?.Name == AbilityInfo.Name)
            DetermineState();
    }

    /// <summary>
    /// Availability can depend on the account's level, so the item redraws whatever its ability is.
    /// </summary>
    private void OnLevelChanged(Account account, ChangedEventArgument<int> change) => DetermineState();
}
