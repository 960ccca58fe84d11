using Game.Tests.Creatures;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

/// <summary>
/// A fresh engine with units outside any room, where this client decides for everything, each with a brain that
/// runs its moods and answers its sides from lists.
/// </summary>
public sealed class DriverStage
{
    public const float Step = 0.02f;

    private readonly ManualClock _clock = Engine.ResetForTests();
    private readonly SceneObject _template = Assets.MakeTemplate(() =>
        new SceneObject("Unit", typeof(HealthController), typeof(ListBrain), typeof(Unit)));

    public DriverStage()
    {
        GameData.Settings.AllowedAttackAngle = 30;
        GameData.Settings.PlayerCriticalCoef = 2;
        Ability.IsNoCooldown = false;
    }

    /// <summary>A flat walkable field at height 0 from -20 to 20 m on both ground axes.</summary>
    public static void Field()
    {
        const int resolution = 41;
        var data = new TerrainData { HeightmapResolution = resolution, Size = new Vector3(40, 10, 40) };
        data.SetHeights(new float[resolution, resolution]);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(-20, 0, -20);
        ground.AddComponent<Terrain>().TerrainData = data;
        ground.AddComponent<TerrainCollider>();
        NavGrid.Build(new NavGridSettings { Terrain = ground.GetComponent<Terrain>() });
    }

    /// <summary>A brain that runs its mood as every brain does and takes its enemies from a list.</summary>
    public sealed class ListBrain : UnitBrain
    {
        public readonly List<Unit> Enemies = [];

        public override List<Unit> GetAllEnemyUnits() => [.. Enemies];
    }

    /// <summary>A unit with its stats applied, facing +z, started by one frame.</summary>
    public Unit Spawn(CreatureStage.Stats? stats = null, Vector3 position = default)
    {
        var unit = EngineObject.Clone(_template).GetComponent<Unit>()!;
        unit.Transform.Position = position;
        unit.ApplyUnitData(stats ?? new CreatureStage.Stats());
        Run(Step);
        return unit;
    }

    /// <summary>Whether a driver that has run is over: ended, or ended and let go by its machine.</summary>
    public static bool IsOver(Vorn.States.IState driver) =>
        driver.Status is Vorn.States.StateStatus.Ended or Vorn.States.StateStatus.None;

    public static ListBrain Brain(Unit unit) => (ListBrain)unit.Brain!;

    /// <summary>One frame of the given length, with the fixed steps it holds, as a slow machine runs them.</summary>
    public void Frame(float seconds) => Engine.Step(_clock, seconds);

    /// <summary>Runs whole frames of one fixed step each.</summary>
    public void Run(float seconds)
    {
        var frames = (int)Math.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
            Engine.Step(_clock, Step);
    }

    /// <summary>Steps until the condition holds; the seconds it took, or -1 when it never did.</summary>
    public float RunUntil(Func<bool> condition, float limit = 30)
    {
        for (var time = 0f; time <= limit; time += Step)
        {
            if (condition())
                return time;
            Engine.Step(_clock, Step);
        }
        return -1;
    }
}
