/*
 * Applies area effects to a bearer and checks whom they reach and for how long. Each test spawns
 * its units on one CreatureStage, puts the other unit in the bearer's friend or enemy list by
 * hand, runs fixed steps and then reads a speed or the hits CountingAct recorded. Units missing
 * from those lists have no side, so filling the list has to come before the steps run.
 */
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class AreaEffectTests
{
    private sealed class CountingAct : Act
    {
        /// <summary>
        /// Holds one entry per application, so a repeated hit on the same target shows as a second
        /// entry.
        /// </summary>
        public readonly List<Entity> Struck = [];

        public override void OnApply(Entity target, Entity? invoker) => Struck.Add(target);
    }

    private readonly CreatureStage _stage = new();

    [Fact]
    public void An_aura_lends_its_effects_inside_the_circle_and_takes_them_back_outside()
    {
        var bearer = _stage.Spawn();
        var friend = _stage.Spawn(position: new Vector3(2f, 0f, 0f));
        CreatureStage.Sides(bearer).Friends.Add(friend);
        var haste = new ModifySpeedEffect { Modifier = 1.5f, PrefabID = 3 };
        bearer.ApplyImpact(new RadiusAuraEffect { Radius = 3f, _impacts = [haste], PrefabID = 1 }, bearer);

        // Two steps are enough for the aura to reach a friend 2 away: 8 × 1.5 = 12.
        _stage.Run(0.04f);
        Assert.Equal(12f, friend.RunningSpeed.Value, 3);

        friend.Transform.Position = new Vector3(10f, 0f, 0f);
        _stage.Run(0.04f);
        Assert.Equal(8f, friend.RunningSpeed.Value, 3);

        // Brings the friend back inside, so that clearing the bearer has to take back a lent
        // effect.
        friend.Transform.Position = Vector3.Zero;
        _stage.Run(0.04f);
        bearer.ClearEffects();
        Assert.Empty(friend.GetEffects());
    }

    [Fact]
    public void A_growing_circle_strikes_once_on_entry_and_keeps_lasting_effects_alive_inside()
    {
        var bearer = _stage.Spawn();
        var enemy = _stage.Spawn(position: new Vector3(4.5f, 0f, 0f));
        CreatureStage.Sides(bearer).Enemies.Add(enemy);
        var strike = new CountingAct();
        var slow = new ModifySpeedEffect { Modifier = 0.5f, Duration = 0.5f, PrefabID = 3 };
        var ring = new RadiusChangingEffect
        {
            RadiusStart = 0f,
            RadiusEnd = 8f,
            Duration = 10f,
            ChangeTime = 0.5f,
            _impacts = [strike, slow],
            PrefabID = 1,
        };
        // RadiusAt takes a share of the duration: growth ends at 0.5, so 0.25 gives half of 8.
        Assert.Equal(4f, ring.RadiusAt(0.25f), 3);
        Assert.Equal(8f, ring.RadiusAt(0.75f), 3);
        bearer.ApplyImpact(ring, bearer);

        // After 2 of 10 seconds the radius is 8 × 0.2 / 0.5 = 3.2, short of 4.5; after 3 seconds
        // it is 4.8.
        _stage.Run(2f);
        Assert.Empty(strike.Struck);
        _stage.Run(1f);
        Assert.Equal([enemy], strike.Struck);
        _stage.Run(4f);
        Assert.Single(strike.Struck);
        // The slow lasts only 0.5 s by itself, so after 4 more seconds it holds only because the
        // ring renews it.
        Assert.Equal(4f, enemy.RunningSpeed.Value, 3);

        _stage.Run(3.1f);
        Assert.Empty(bearer.GetEffects());
    }

    [Theory]
    [InlineData(37f, true)]
    [InlineData(37.6f, false)]
    public void A_sector_strikes_only_within_half_its_opening(float degrees, bool struck)
    {
        // Half of 75 is 37.5 degrees, which parts 37 from 37.6. Both radii are 5 and the enemy
        // stands at 3, so only the angle decides.
        var bearer = _stage.Spawn();
        var direction = Quaternion.Euler(0f, degrees, 0f) * Vector3.Forward;
        var enemy = _stage.Spawn(position: direction * 3f);
        CreatureStage.Sides(bearer).Enemies.Add(enemy);
        var strike = new CountingAct();
        bearer.ApplyImpact(new SectorChangingEffect
        {
            RadiusStart = 5f,
            RadiusEnd = 5f,
            Angle = 75f,
            Duration = 1f,
            _impacts = [strike],
            PrefabID = 1,
        }, bearer);
        _stage.Run(1.1f);
        Assert.Equal(struck ? 1 : 0, strike.Struck.Count);
    }
}
