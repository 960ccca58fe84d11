/*
 * Checks when a mob's info plate is on show: up after damage, still up for a while after full
 * recovery, and down at once on death. Mob() builds a dressed unit with a plate hung under its
 * visual, and the tests then hurt or kill it and move time on with the stage's Run.
 */
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class UnitVisualTests
{
    private readonly CreatureStage _stage = new();

    private (Unit Mob, SceneObject Plate) Mob()
    {
        var mob = _stage.Spawn(new CreatureStage.Stats { RegenerationDelay = 1f, Regeneration = 0.5f });
        mob.Type = UnitType.Mob;
        CreatureStage.Dress(mob, visual =>
        {
            var plate = new SceneObject("Plate");
            plate.Transform.SetParent(visual.Transform, worldPositionStays: false);
            visual.GetComponent<UnitVisual>()!._infoPanel = plate.AddComponent<UnitInfoPanel>();
        }, typeof(UnitVisual));
        return (mob, mob.Visual!.InfoPanel!.SceneObject);
    }

    [Fact]
    public void A_mobs_plate_shows_while_it_is_hurt_and_hides_a_while_after_it_is_whole_again()
    {
        var (mob, plate) = Mob();
        Assert.False(plate.ActiveSelf);
        mob.Healths.Damage(30f, mob, false, null, null);
        Assert.True(plate.ActiveSelf);

        // By 2.1 seconds the 1 second delay and the healing are both done, yet the plate must
        // still be up; by 5.2 it must be gone.
        _stage.Run(2.1f);
        Assert.True(mob.Healths.IsHealthy);
        Assert.True(plate.ActiveSelf);
        _stage.Run(3.1f);
        Assert.False(plate.ActiveSelf);
    }

    [Fact]
    public void A_mobs_plate_goes_at_once_when_it_dies()
    {
        var (mob, plate) = Mob();
        mob.Healths.Damage(30f, mob, false, null, null);
        mob.Healths.Kill();
        Assert.False(plate.ActiveSelf);
    }
}
