/*
 * Plays six battles on one stage, each with a spawn, a death, a respawn and a leave, and records
 * after each how many objects, tweens and event handlers remain. Any count that differs from the
 * second round's fails the test.
 */
using System.Collections;
using Game.Tests.Network;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Battle;

/// <summary>Battle after battle, nothing is left over: no objects and no subscriptions grow with each one.</summary>
[Collection(NetStageCollection.Name)]
public sealed class RepeatedBattleTests
{
    private const int Rounds = 6;

    [Fact]
    public void Entering_fighting_dying_respawning_and_leaving_again_and_again_leaves_nothing_behind()
    {
        using var battle = new BattleStage();
        var counts = new List<(int Objects, int Tweens, int MasterSubscribers, int MobSubscribers)>();
        for (var round = 0; round < Rounds; round++)
        {
            // The stage's constructor has already entered the first battle.
            if (round > 0)
                battle.Enter();
            var player = battle.SpawnLocalPlayer();
            battle.Run(0.5);
            player.Healths.Kill();
            // Long enough for the respawn, which the next assertion relies on.
            battle.Run(5.2);
            Assert.True(player.Healths.IsAlive);
            battle.Leave();
            battle.Run(0.2);
            counts.Add((LiveObjects(), Tweens.ActiveCount, Subscribers<MasterChangedEvent>(), Subscribers<NewMobAddedEvent>()));
        }

        // The first round is left out, as things made once and kept may still appear in it.
        Assert.All(counts.Skip(2), count => Assert.Equal(counts[1], count));
    }

    /// <summary>
    /// Counts transforms, one for each object, in every loaded scene, inactive ones included.
    /// </summary>
    private static int LiveObjects()
    {
        var count = 0;
        for (var i = 0; i < Scenes.LoadedCount; i++)
        {
            foreach (var root in Scenes.GetLoaded(i).GetRootObjects())
                count += root.GetComponentsInChildren<Transform>(includeInactive: true).Length;
        }

        return count;
    }

    /// <summary>How many handlers an event holds, read from its list.</summary>
    private static int Subscribers<T>() where T : BaseEvent, new()
    {
        // Expects T to derive directly from the class that holds the handlers, with exactly one
        // private list field there; Single throws otherwise.
        var list = typeof(T).BaseType!.GetFields(System.Reflection.BindingFlags.NonPublic |
            System.Reflection.BindingFlags.Instance).Single(field => typeof(IList).IsAssignableFrom(field.FieldType));
        return ((IList)list.GetValue(GlobalEventManager.Get.GetEvent<T>())!).Count;
    }
}
