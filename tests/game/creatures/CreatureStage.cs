/*
 * Resets the engine, clones units from one template and moves time by hand, so that creature tests
 * get the same frames on each run. A test creates the stage, calls Spawn for its units, fills the
 * lists of their SidesBrain through Sides, and then calls Run. Time passes only in Run, which
 * Spawn also calls once. Dress is a separate step for tests that need a visual.
 */
using System.Globalization;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Visuals;
using Vorn;

namespace Game.Tests.Creatures;

/// <summary>A fresh engine with units outside any room, where this client decides for everything.</summary>
public sealed class CreatureStage
{
    public const float Step = 0.02f;

    /// <summary>
    /// Field initializers run in the order written, so the engine is reset before the template is
    /// made in it.
    /// </summary>
    private readonly ManualClock _clock = Engine.ResetForTests();
    private readonly SceneObject _template = Assets.MakeTemplate(() =>
        new SceneObject("Unit", typeof(HealthController), typeof(SidesBrain), typeof(Unit)));

    /// <summary>A brain that thinks nothing and answers sides from its lists.</summary>
    public sealed class SidesBrain : UnitBrain
    {
        public readonly List<Unit> Enemies = [];
        public readonly List<Unit> Friends = [];

        public override void Think()
        {
        }

        /// <summary>
        /// Hands out a copy, so a caller that sorts or trims the result leaves the test's list
        /// alone.
        /// </summary>
        public override List<Unit> GetAllEnemyUnits() => [.. Enemies];

        public override List<Unit> GetAllFriendlyUnits() => [.. Friends];
    }

    /// <summary>
    /// Tests calculate their expected numbers from these defaults, such as 100 health and a speed
    /// of 8, so changing one shifts results in several test classes.
    /// </summary>
    public sealed class Stats : IUnitData
    {
        public string Name { get; set; } = "Boar";
        public int Level { get; set; } = 1;
        public float Health { get; set; } = 100f;
        public float AttackDamage { get; set; } = 10f;
        public float AttackSpeed { get; set; } = 1f;
        public float[]? AttackHits { get; set; } = [0.5f];
        public float AttackRange { get; set; } = 2f;
        public float Defense { get; set; }
        public float Regeneration { get; set; } = 0.02f;
        public float RegenerationInterval { get; set; } = 1f;
        public float RegenerationDelay { get; set; } = 15f;
        public float Radius { get; set; } = 0.5f;
        public RangeFloat TurnSpeed { get; set; } = new(100f, 180f);
        public float Speed { get; set; } = 8f;
        public float CriticalChance { get; set; }
        public IAbilityData[]? Abilities { get; set; }
    }

    /// <summary>A unit with its stats applied, started by one frame.</summary>
    public Unit Spawn(Stats? stats = null, Vector3 position = default)
    {
        var unit = EngineObject.Clone(_template).GetComponent<Unit>()!;
        unit.Transform.Position = position;
        unit.ApplyUnitData(stats ?? new Stats());
        // The frame runs for the whole engine, so units spawned earlier also age by one step.
        Run(Step);
        return unit;
    }

    /// <summary>
    /// Counts on across tests and is not reset, so each call to Dress registers a path of its own.
    /// </summary>
    private static int s_visuals;

    /// <summary>Gives the unit a visual of one object with these components, as a presentation asset does.</summary>
    public static void Dress(Unit unit, params Type[] components) => Dress(unit, null, components);

    public static void Dress(Unit unit, Action<SceneObject>? setUp, params Type[] components)
    {
        var path = "Prefabs/Tests/Visual" + (s_visuals++).ToString(CultureInfo.InvariantCulture);
        Assets.Register(path, () =>
        {
            var visual = new SceneObject("Visual", components);
            setUp?.Invoke(visual);
            return visual;
        });
        unit.CreateVisually(new CharacterVisualData { _characterPrefab = References.Prefab(path) });
    }

    /// <summary>
    /// The cast holds for units made from the template, whose brain is a SidesBrain.
    /// </summary>
    public static SidesBrain Sides(Unit unit) => (SidesBrain)unit.Brain!;

    /// <summary>Runs whole frames of one fixed step each.</summary>
    public void Run(float seconds)
    {
        // Rounds because a float quotient can fall just below a whole number, and a plain cast
        // would then lose a frame. 0.04 gives 2 frames, 0 gives none.
        var frames = (int)Math.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
            Engine.Step(_clock, Step);
    }
}
