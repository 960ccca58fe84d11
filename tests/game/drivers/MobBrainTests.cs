/*
 * Checks how a mob's brain moves between its idle and attack moods as players come and go.
 * SpawnMob prepares a brain, SetUnitMoodData starts its idle mood, and stepping _stage lets the
 * brain look for enemies in the Players list. The moods in UnitMoodData serve as patterns: the
 * brain runs copies, so ranges or targets set on a running mood do not reach the shared data.
 * Distances are laid out along z from a mob spawned at the origin.
 */
using Game.Tests.Creatures;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class MobBrainTests
{
    private readonly DriverStage _stage = new();

    /// <summary>
    /// Both field initialisers, including the one declared below, run before this body, so the
    /// walkable field is built in the engine that was just reset.
    /// </summary>
    public MobBrainTests() => DriverStage.Field();
    private readonly SceneObject _template = Assets.MakeTemplate(() =>
        new SceneObject("Mob", typeof(HealthController), typeof(WatchfulBrain), typeof(Unit)));

    /// <summary>A mob brain whose players are a list, as the arena's would be.</summary>
    public sealed class WatchfulBrain : MobBrain
    {
        public readonly List<Unit> Players = [];

        /// <summary>
        /// Returns a new list, so a caller that sorts or trims it leaves Players as it was.
        /// </summary>
        public override List<Unit> GetAllEnemyUnits() => [.. Players];
    }

    /// <summary>
    /// Calm rate and spawner are set here, before the caller gives the brain its moods, because the
    /// spawn area's radius is applied to the idle mood inside SetUnitMoodData. The one frame runs
    /// while the brain has no mood yet.
    /// </summary>
    private MobBrain SpawnMob(float calmRate = 0, MobSpawner? spawner = null)
    {
        var unit = EngineObject.Clone(_template).GetComponent<Unit>()!;
        unit.ApplyUnitData(new CreatureStage.Stats());
        var brain = (MobBrain)unit.Brain!;
        brain.CalmRate = calmRate;
        brain.Spawner = spawner;
        _stage.Run(DriverStage.Step);
        return brain;
    }

    private static UnitMoodData Moods(params IdleMood.IdleJob[] jobs) => new()
    {
        Name = "Test",
        IdleMood = new IdleMood { MoveChance = 0, IdleJobs = jobs, AngryRange = 10 },
        AttackMood = new ContactMood(),
    };

    [Fact]
    public void A_spawn_area_narrows_the_idle_moods_ranges_to_its_radius()
    {
        var area = new SceneObject("Area").AddComponent<MobSpawnerArea>();
        area._radius = 4;
        var brain = SpawnMob(spawner: area);

        brain.SetUnitMoodData(Moods());

        var idle = Assert.IsType<IdleMood>(brain.Mood);
        // The angry range of 10 is cut to the area's radius of 4 at once, with no frame run in
        // between.
        Assert.Equal((4f, 4f), (idle.AngryRange, idle.IdleRadius));
        Assert.NotSame(brain.UnitMoodData!.IdleMood, idle);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void An_idle_job_is_played_only_by_a_mob_at_least_as_calm_as_the_job_asks(float calmRate, bool plays)
    {
        // An idle area off the walkable field, so that the only other choice, a walk, finds nowhere to go.
        var faraway = new SceneObject("Far").AddComponent<MobSpawner>();
        faraway.Transform.Position = new Vector3(500, 0, 500);
        var brain = SpawnMob(calmRate, faraway);
        // The job asks for a calm rate of 1, so a mob at exactly 1 qualifies and one at 0 does
        // not. A fixed duration of 7 seconds keeps the job running when the driver is read after
        // 0.1 seconds.
        brain.SetUnitMoodData(Moods(new IdleMood.IdleJob
        {
            Name = "Rest",
            Chance = 1,
            CalmRate = 1,
            Duration = new Vorn.RangeFloat(7, 7),
        }));

        _stage.Run(0.1f);
        Assert.Equal(plays, brain.Unit.Driver is IdleDriver);
    }

    [Fact]
    public void Switching_the_brain_off_drops_its_mood_and_leaves_the_mob_idling()
    {
        var brain = SpawnMob();
        brain.SetUnitMoodData(Moods());
        brain.SetUnitMoodData(null);

        Assert.Null(brain.Mood);
        Assert.IsType<IdleDriver>(brain.Unit.Driver);
    }

    [Fact]
    public void An_idle_mob_notices_a_player_in_its_angry_range_chases_it_and_gives_up_when_it_leaps_away()
    {
        var brain = (WatchfulBrain)SpawnMob();
        brain.SetUnitMoodData(Moods());
        // 12 m lies outside the angry range of 10 and the later 8 m inside it, so the same mob is
        // seen first ignoring and then noticing the player.
        var player = _stage.Spawn(position: new Vector3(0, 0, 12));
        brain.Players.Add(player);

        _stage.Run(1.1f);
        Assert.IsType<IdleMood>(brain.Mood);
        player.Transform.Position = new Vector3(0, 0, 8);
        _stage.Run(1.1f);
        var chase = Assert.IsType<ContactMood>(brain.Mood);
        Assert.Same(player, chase.Target);
        Assert.NotSame(brain.UnitMoodData!.AttackMood, chase);

        // A leap of 22 m, and the chase has to be over within five frames.
        player.Transform.Position = new Vector3(0, 0, 30);
        _stage.Run(0.1f);
        Assert.IsType<IdleMood>(brain.Mood);
    }

    [Fact]
    public void A_mob_led_out_of_its_chase_radius_runs_back_into_its_area_before_it_looks_out_again()
    {
        var area = new SceneObject("Area").AddComponent<MobSpawnerArea>();
        area._radius = 5;
        var brain = (WatchfulBrain)SpawnMob(spawner: area);
        var moods = Moods();
        // ChaseRange is set far above any distance reached here, so it is the ChaseRadius of 4
        // around home that ends the chase.
        moods.AttackMood = new ContactMood { ChaseRange = 30, ChaseRadius = 4 };
        brain.SetUnitMoodData(moods);
        // Near enough to be noticed wherever the mob has wandered within its first second.
        var player = _stage.Spawn(position: new Vector3(0, 0, 3));
        brain.Players.Add(player);
        _stage.Run(1.1f);
        Assert.IsType<ContactMood>(brain.Mood);

        // The player backs away at a walk, the mob following, until the mob has strayed too far from home.
        var strayed = _stage.RunUntil(() =>
        {
            // The condition has a side effect: RunUntil calls it before each step, so the player
            // retreats 0.1 m per 0.02 s, or 5 m/s, in steps too short to count as a leap.
            player.Transform.Position += new Vector3(0, 0, 0.1f);
            return brain.Mood is IdleMood;
        }, 5);
        // Above zero rules out both -1, when the limit ran out, and 0, when the mob was idle from
        // the start.
        Assert.True(strayed > 0);
        var idle = (IdleMood)brain.Mood!;
        Assert.True(idle.RunToRandomPos);
        Assert.IsType<MovementToPositionDriver>(brain.Unit.Driver);

        var home = _stage.RunUntil(() => !idle.RunToRandomPos, 5);
        Assert.True(home > 0);
        // The area's radius of 5 with half a metre of slack.
        Assert.True(Vorn.Distance.XZIsLessOrEqual(brain.Unit.Position, Vector3.Zero, 5.5f));
    }
}
