/*
 * Exercises impacts applied between spawned units and plain entities: damage, lifesteal, area
 * targeting and the search for the owning unit. CreatureStage spawns the units and holds the lists
 * of friends and enemies that the area acts choose from. Areas are given a CountingAct as their
 * inner impact, so a test can read who was reached and by which invoker. The collection name keeps
 * these tests from running alongside others that share the engine's statics.
 */
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class ActTests
{
    private sealed class CountingAct : Act
    {
        public readonly List<(Entity Target, Entity? Invoker)> Applied = [];

        public override void OnApply(Entity target, Entity? invoker) => Applied.Add((target, invoker));
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own stage.
    /// </summary>
    private readonly CreatureStage _stage = new();

    [Fact]
    public void A_damage_act_deals_the_owners_base_attack_damage_not_the_buffed_one()
    {
        var owner = _stage.Spawn(new CreatureStage.Stats { AttackDamage = 20f });
        var target = _stage.Spawn();
        owner.ApplyImpact(new ModifyAttackDamageEffect { Modifier = 1.5f, PrefabID = 1 }, owner);
        target.ApplyImpact(new DamageAct { Modifier = 1.5f }, owner);
        // Base attack 20 × 1.5 takes 30 from 100 and leaves 70; counting the owner's buff as well
        // would leave less.
        Assert.Equal(70f, target.Healths.CurrentHealth, 3);
    }

    [Fact]
    public void Lifesteal_heals_the_invoker_by_the_targets_attack_and_only_a_unit_invoker()
    {
        var thief = _stage.Spawn();
        var victim = _stage.Spawn(new CreatureStage.Stats { AttackDamage = 30f });
        thief.Healths.Damage(50f, victim, false, null, null);
        victim.ApplyImpact(new LifestealAct { Modifier = 0.5f }, thief);
        // The 50 damage leaves 50, and half of the victim's attack of 30 gives back 15, making 65.
        Assert.Equal(65f, thief.Healths.CurrentHealth, 3);

        // This invoker is an entity but not a unit, so nobody is healed and the thief stays at 65.
        var spawned = new SceneObject("Spawned").AddComponent<Entity>();
        victim.ApplyImpact(new LifestealAct(), spawned);
        Assert.Equal(65f, thief.Healths.CurrentHealth, 3);
    }

    [Fact]
    public void A_radius_act_reaches_living_units_at_the_edge_and_makes_the_centre_their_invoker()
    {
        var owner = _stage.Spawn();
        var centre = _stage.Spawn(position: new Vector3(10f, 0f, 0f));
        // It stands 3.5 away on the ground with a radius of 3, and 50 up: the reach goes somewhat
        // past the radius and height is ignored. The next unit, at 3.6, is out.
        var edge = _stage.Spawn(position: new Vector3(13.5f, 50f, 0f));
        var beyond = _stage.Spawn(position: new Vector3(13.6f, 0f, 0f));
        var dead = _stage.Spawn(position: new Vector3(10f, 0f, 1f));
        dead.Healths.Kill();
        CreatureStage.Sides(owner).Enemies.AddRange([edge, beyond, dead]);
        CreatureStage.Sides(owner).Friends.Add(owner);
        var inner = new CountingAct();

        centre.ApplyImpact(new RadiusAct { Radius = 3f, Side = Side.Enemy | Side.Friend, _impacts = [inner] }, owner);

        Assert.Equal([edge], inner.Applied.Select(applied => applied.Target));
        Assert.All(inner.Applied, applied => Assert.Same(centre, applied.Invoker));
    }

    [Fact]
    public void A_box_area_reaches_whoever_stands_in_the_box_dead_or_alive()
    {
        var owner = _stage.Spawn();
        var area = new SceneObject("Area");
        // The box extends 2 from its centre along x and z, so a unit at x = 1 is inside and one at
        // x = 3 is not.
        area.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 4f);
        var areaEntity = area.AddComponent<Entity>();
        var inside = _stage.Spawn(position: new Vector3(1f, 0f, 1f));
        var outside = _stage.Spawn(position: new Vector3(3f, 0f, 0f));
        inside.Healths.Kill();
        CreatureStage.Sides(owner).Enemies.AddRange([inside, outside]);
        var inner = new CountingAct();

        areaEntity.ApplyImpact(new BoxColliderAreaAct { _impacts = [inner] }, owner);

        Assert.Equal([inside], inner.Applied.Select(applied => applied.Target));
    }

    [Fact]
    public void An_owner_is_found_through_the_lifetime_effects_of_spawned_entities()
    {
        var owner = _stage.Spawn();
        var first = new SceneObject("First").AddComponent<Entity>();
        var second = new SceneObject("Second").AddComponent<Entity>();
        first.ApplyImpact(new LifetimeEffect { PrefabID = 1 }, owner);
        second.ApplyImpact(new LifetimeEffect { PrefabID = 1 }, first);
        // The search goes from second to its invoker first, and from there to the unit.
        Assert.Same(owner, Impact.FindUnitOwner(second));
        EngineObject.Destroy(owner.SceneObject);
        // The stage is stepped once after the destroy, before the lookup is repeated.
        _stage.Run(0.02f);
        Assert.Null(Impact.FindUnitOwner(second));

        var orphan = new SceneObject("Orphan").AddComponent<Entity>();
        // An entity that is its own invoker must end the search with null instead of going round
        // forever.
        orphan.ApplyImpact(new LifetimeEffect { PrefabID = 1 }, orphan);
        Assert.Null(Impact.FindUnitOwner(orphan));
        Assert.Empty(Impact.GetTargetUnits(orphan, Side.Enemy));
    }
}
