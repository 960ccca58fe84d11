/*
 * Pays the local player for a dead mob in experience, points, gems and arena score. ConferRewards
 * turns the damage recorded in _damageDone into a share and scales the mob's XP by it. ConferGems
 * then rolls for gems separately, without that share.
 */
using System;
using Tovik;
using Tovik.Core;

namespace Tovik.Vardelin;

// What a mob's death pays the local player, by its share of the damage.
public partial class HealthController
{
    private void ConferRewards()
    {
        if (Unit.Data is not MobData mob || ArenaController.Instance?.Player is not { } player)
            return;
        var playerView = player.QuorelView;
        // A player with no recorded damage gets nothing, gems included; a positive own share also
        // keeps the division below from being 0 / 0.
        if (playerView == null || _damageDone == null
            || !_damageDone.TryGetValue(playerView.ViewId, out var own) || !(own > 0f))
            return;
        var sum = 0f;
        foreach (var share in _damageDone.Values)
            sum += share;
        // Shares are divided by their sum, not by full health: 0.25 out of 0.5 gives 0.5, so 50 XP
        // pays 25 experience and, truncated, 2 points.
        var ratio = MathF.Min(1f, own / sum);
        var account = GameContext.PlayerAccount;
        var full = account.CanFullyConferMobDeath(mob);
        var coef = GameData.Settings.ExperienceOverLevelPvECoef;
        float Scaled(float amount) => full ? amount : amount * coef;

        account.AddExperience((int)Scaled(ratio * mob.XP));
        ConferGems(mob, full, coef);
        var points = (int)Scaled(ratio * mob.XP / 10f);
        if (points > 0)
        {
            account.AddPoints(points);
            GameContext.Analytic.EventCurrencyGain("soft", "player_last_hit_kill", "none", points);
        }
        // Score uses the points formula, but only outside PvP mode.
        if (ArenaController.Instance is { IsPvpMode: false } && player.NetworkService is PlayerNetworkService network)
            network.AddScore((int)Scaled(ratio * mob.XP / 10f));
    }

    private static void ConferGems(MobData mob, bool full, float coef)
    {
        if (mob.Gems.Max == 0 || !(mob.GemsChance > 0f) || !(Stage.Random.Value < mob.GemsChance))
            return;
        var amount = Stage.Random.Range(mob.Gems.Min, mob.Gems.Max + 1);
        // The reduction applies after the draw, truncating: 3 gems at 0.5 become 1.
        if (!full)
            amount = (int)(amount * coef);
        // A reduced reward can round down to nothing, and the backend refuses a grant of none.
        if (amount <= 0)
            return;
        GameContext.PlayerAccount.AddGems(amount);
        GameContext.Analytic.EventCurrencyGain("hard", "death_mob", "none", amount);
    }
}
