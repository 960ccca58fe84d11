/*
 * Checks the backend's default data against the loaded tables, without a running server. Every
 * test reads the shared table set and the static backend defaults, so none depends on another or
 * on test order. The first two look at fixed rules for new accounts and the catalogue, while the
 * last adds up gem income and compares it with prices.
 */
using System.Globalization;
using Vardelin.Server.Backend;

namespace Game.Tests.Tables;

/// <summary>The backend's defaults agree with the tables, and the gems a player earns reach what they buy.</summary>
public sealed class EconomyTests
{
    private static TableSet Tables => TableSet.Loaded;

    [Fact]
    public void A_new_account_starts_on_the_first_level_with_gems_for_the_first_ability_only()
    {
        Assert.Equal(Tables.HeroLevels[0].Level.ToString(CultureInfo.InvariantCulture),
            BackendDefaults.TitleData["PlayerDefaultLevel"]);
        Assert.True(Version.TryParse(BackendDefaults.TitleData["MinVersionNumber"], out _));
        var first = Tables.PlayerAbilities.MinBy(ability => ability.RequiredPlayerLevel)!;
        // The unlock price must be at least 1 gem, yet no more than a new account holds.
        Assert.InRange(first.UnlockPrice, 1, BackendDefaults.StartingGems);
        Assert.All(Tables.Characters.Where(character => character.Price > 0),
            character => Assert.True(character.Price > BackendDefaults.StartingGems, character.Name));
    }

    [Fact]
    public void The_catalogue_sells_two_vip_periods_the_longer_cheaper_by_the_day()
    {
        var vip = BackendDefaults.Catalogue.Where(item => item.ItemClass == "vip").OrderBy(item => item.LastsDays)
            .ToList();
        Assert.Equal(2, vip.Count);
        Assert.Equal(2, vip.Select(item => item.ItemId).Distinct().Count());
        Assert.All(vip, item => Assert.True(item is { Price: > 0, LastsDays: > 0 }, item.ItemId));
        // The sort puts the shorter period first, so index 1 is the longer one.
        Assert.True(vip[1].Price / vip[1].LastsDays < vip[0].Price / vip[0].LastsDays);
    }

    [Fact]
    public void Level_rewards_buy_the_gem_characters_and_a_vip_week_within_the_first_half_of_the_climb()
    {
        var halfway = Tables.HeroLevels.Length / 2;
        // Level 1 pays nothing because nobody climbs to it: with 30 rows, halfway is 15, and
        // Skip(1).Take(14) sums the rows for levels 2 to 15.
        var earned = BackendDefaults.StartingGems + Tables.HeroLevels.Skip(1).Take(halfway - 1).Sum(row => row.Gems);
        var dearest = Tables.Characters.Max(character => character.Price);
        var week = BackendDefaults.Catalogue.Where(item => item.ItemClass == "vip").Min(item => item.Price);
        Assert.True(earned >= dearest && earned >= week, string.Create(CultureInfo.InvariantCulture,
            $"{earned} gems by level {halfway}"));
        // Only level prices are added here; unlock prices would come on top of this sum.
        var everything = Tables.PlayerAbilities.Sum(ability => ability.Levels.Sum(level => level.Price));
        Assert.True(everything > earned, "by mid-climb a player still chooses what to learn");
    }
}
