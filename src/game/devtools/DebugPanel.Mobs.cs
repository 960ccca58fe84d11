/*
 * Builds the Mobs page and carries out its clicks. RebuildMobButtons runs when the group opens and
 * refills the list from the current arena's data. The last two buttons have two meanings: with a
 * living mob targeted they act on that mob, otherwise they flip the defaults that SpawnTestMob
 * applies to new ones. TargetMob makes that choice afresh for both label and click.
 */
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

// The Mobs group: a button per mob of the arena, and the two switches for the next test mobs or the target.
public sealed partial class DebugPanel
{
    void RebuildMobButtons()
    {
        // Cleared before the arena check, so the old arena's mobs do not linger when there is none
        // now.
        mobsButtons.Clear();
        var arena = ArenaController.Instance;
        if (!InArena || arena?.Data is not { } data)
            return;
        foreach (var row in data.MobData ?? [])
        {
            // Rows without a positive attack speed get no button.
            if (row.AttackSpeed <= 0)
                continue;
            var mob = row;
            mobsButtons.Add(Make(mob.Name, () => SpawnTestMob(mob)));
        }
        _mobsPlayerController = ArenaController.PlayerArenaController;
        mobsButtons.Add(Make(SpawnBrainText, SpawnBrainClick));
        mobsButtons.Add(Make(ManyHealthsText, ManyHealthsClick));
    }

    void SpawnTestMob(MobData mob)
    {
        var arena = ArenaController.Instance;
        if (arena is null || LocalPlayer is not { } player)
            return;
        // The ray starts 5 along the player's forward direction and 6 up, then points down to find
        // ground; without a hit nothing spawns.
        var origin = player.Position + player.Forward * 5 + Vector3.Up * 6;
        if (!arena.GetSurfacePoint(new Ray(origin, Vector3.Down), 20, out var ground))
            return;
        // The default spawner may be missing in a bare arena: then there is nothing to spawn.
        var unit = arena.SpawnTestMob(mob, ground, player.Rotation, !_isBrainsOn);
        // Raises health up to ManyHealth but does not lower a mob that already has as much or
        // more.
        if (unit is null || !_isAlotOfHealth || unit.MaxHealth.Value >= ManyHealth)
            return;
        unit.MaxHealth.SetInitial(ManyHealth);
        unit.Healths.OnMaxHealthChanged();
    }

    /// <summary>
    /// Null for a dead target or one whose data is not MobData, which is what makes the cast in
    /// ManyHealthsClick valid.
    /// </summary>
    Unit? TargetMob =>
        _mobsPlayerController?.CandidateTarget is { } target && target.IsAlive() && target.Data is MobData
            ? target
            : null;

    string SpawnBrainText()
    {
        if (TargetMob is { Brain: MobBrain brain } mob)
            return mob.Data!.Name + " brain is  " + GetColoredOnOff(brain.UnitMoodData is not null);
        return "SpawnBrain:" + GetColoredBool(_isBrainsOn);
    }

    void SpawnBrainClick()
    {
        if (TargetMob is { Brain: MobBrain brain } mob)
        {
            // Mood data stands for the brain being on: null switches it off, and the lookup by mob
            // name brings it back.
            brain.SetUnitMoodData(brain.UnitMoodData is not null ? null : GameData.GetUnitMoodOrDefault(mob.Data!.Name));
            return;
        }
        _isBrainsOn = !_isBrainsOn;
    }

    string ManyHealthsText() => TargetMob is { } mob
        ? mob.Data!.Name + " ManyHealths is " + GetColoredOnOff(mob.MaxHealth.Value == ManyHealth)
        : "ManyHealths: " + GetColoredBool(_isAlotOfHealth);

    void ManyHealthsClick()
    {
        if (TargetMob is not { } mob)
        {
            _isAlotOfHealth = !_isAlotOfHealth;
            return;
        }
        var row = (MobData)mob.Data!;
        // A mob whose row has 500 health goes from 500 to 10,000,000 on one click and back to 500
        // on the next.
        mob.MaxHealth.SetInitial(mob.MaxHealth.Value < ManyHealth ? ManyHealth : row.Health);
        mob.Healths.OnMaxHealthChanged();
    }
}
