/*
 * Keeps the header in step with the account by writing reported changes to the widgets. The
 * panel's OnInit subscribes these handlers once _informer is set, and its OnDispose removes them.
 * The level and attribute handlers also read _currentPersistentState, and in battle they take the
 * health from the arena, because their events do not carry it.
 */
using System.Globalization;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// The header's answers to the account's change events.
public sealed partial class PersistentHeaderPanel
{
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(PersistentHeaderPanel));

    /// <summary>
    /// The bar counts from the level's start: with a range from 100 to 250, experience 130 gives
    /// 30.
    /// </summary>
    private void OnExperienceChanged(Account account, ChangedEventArgument<int> change) =>
        _informer.ExpiriencesProgressBar.UpdateProgress(change.NewValue - account.LevelExperienceRange.Min);

    private void OnLevelChanged(Account account, ChangedEventArgument<int> change)
    {
        // The range can differ after a level change, so the bar gets a new maximum along with its
        // progress.
        var range = account.LevelExperienceRange;
        _informer.ExpiriencesProgressBar.ResetProgress(account.PlayerInfo.Experience - range.Min, range.Max - range.Min);
        _informer.PlayerLevelText.Text = "Lvl " + change.NewValue.ToString(CultureInfo.CurrentCulture);
        if (_currentPersistentState == PersistentState.Game)
        {
            var (current, maximum) = PlayerHealth();
            _informer.HealthProgressBar.ResetProgress(current, maximum);
        }
    }

    private void OnGemsChanged(Account account, ChangedEventArgument<int> change) =>
        _informer.GemsCounterText.Text = change.NewValue.ToString(CultureInfo.CurrentCulture);

    private void OnPointsChanged(Account account, ChangedEventArgument<int> change) =>
        _informer.GoldCounterText.Text = change.NewValue.ToString(CultureInfo.CurrentCulture);

    private void OnHealthChanged(Account account, int current, int maximum)
    {
        // An unchanged maximum needs just the new current value; a different one resets the bar
        // with both.
        if (maximum == _informer.HealthProgressBar.MaxProgress)
            _informer.HealthProgressBar.UpdateProgress(current);
        else
            _informer.HealthProgressBar.ResetProgress(current, maximum);
    }

    private void OnAttributeChanged(Account account, Account.PlayerAttribute attribute, ChangedEventArgument<int> change)
    {
        // The health bar belongs to the battle view, so in the menus an attribute change leaves it
        // alone.
        if (_currentPersistentState != PersistentState.Game)
            return;
        var (current, maximum) = PlayerHealth();
        LogUtil.DebugLogPrefix(LogPrefix, "health " + maximum.ToString(CultureInfo.InvariantCulture));
        _informer.HealthProgressBar.ResetProgress(current, maximum);
    }

    private void OnVipStatusChanged(Account account, ChangedEventArgument<bool> change) => ShowVipButton(change.NewValue);

    /// <summary>
    /// A null at any step of the chain sets the sprite to null instead of failing.
    /// </summary>
    private void OnChangedCharacter(Account account, HandledEventArgument<CharacterData, CharacterData> change) =>
        _informer.Avatar.Sprite = change.Context?.GetVisualData()?.Avatar;
}
