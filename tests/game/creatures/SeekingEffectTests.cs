/*
 * Lets effects move a plain entity on behalf of an owner and checks where it ends up. The owner is
 * passed as the invoker, and its brain's enemy list supplies the seeker's targets.
 */
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class SeekingEffectTests
{
    private readonly CreatureStage _stage = new();

    /// <summary>
    /// Makes an entity without a Unit, so only the effects applied to it can move it.
    /// </summary>
    private Entity Spawned(Unit owner, Vector3 position)
    {
        var entity = new SceneObject("Spawned").AddComponent<Entity>();
        entity.Transform.Position = position;
        entity.ApplyImpact(new LifetimeEffect { PrefabID = 1 }, owner);
        return entity;
    }

    [Fact]
    public void Without_a_contact_target_a_thrown_thing_goes_straight_ahead()
    {
        var owner = _stage.Spawn();
        var thrown = Spawned(owner, Vector3.Zero);
        thrown.ApplyImpact(new GoToTargetEffect { Speed = 2f, PrefabID = 3 }, owner);
        // One second at speed 2 covers 2 along the forward axis, Z.
        _stage.Run(1f);
        Assert.Equal(2f, thrown.Position.Z, 1);
        Assert.Equal(0f, thrown.Position.X, 3);
    }

    [Fact]
    public void A_seeker_runs_to_the_nearest_living_enemy_and_stands_once_there()
    {
        var owner = _stage.Spawn();
        var near = _stage.Spawn(position: new Vector3(3f, 0f, 0f));
        var far = _stage.Spawn(position: new Vector3(-6f, 0f, 0f));
        // The farther enemy is listed first, so a seeker that took the first entry would run the
        // wrong way.
        CreatureStage.Sides(owner).Enemies.AddRange([far, near]);
        var seeker = Spawned(owner, Vector3.Zero);
        seeker.ApplyImpact(new TargetSeekerEffect { Speed = 2f, SeekRadius = 20f, PrefabID = 3 }, owner);

        // Three seconds at speed 2 could cover 6, twice the distance. The seeker must stop within
        // 0.15 of its target and not run past.
        _stage.Run(3f);
        Assert.InRange(seeker.Position.X, 2.85f, 3f);
        var standing = seeker.Position;
        _stage.Run(1f);
        Assert.Equal(standing.X, seeker.Position.X, 3);
    }
}
