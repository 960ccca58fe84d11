using System;
using System.Collections;
using Qap;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto.Effects;

/// <summary>
/// Debris thrown out of a hit point: each piece is an instance that falls on its physics body, then sinks out of
/// sight and ends. With a duration the template runs a fountain of bursts instead of one.
/// </summary>
public partial class GeometryHitEffect : VisualEffect
{
    private const float SinkHeight = -0.5f;

    [Authored] public int SpawnMin = 1;
    [Authored] public int SpawnMax = 1;
    [Authored] public Vector3 Velocity;
    [Authored] public Vector3 VelocityRandom;
    [Authored] public Vector3 AngularVelocity;
    [Authored] public Vector3 AngularVelocityRandom;
    [Authored] public Vector3 Ellipsoid;
    [Authored] public float ScaleRandomCoef;
    [Authored] public float SleepTime;

    /// <summary>How far a piece sinks each frame once asleep; a fixed amount, not scaled by time.</summary>
    [Authored] public float DisappearVelocity;

    [Authored] public float DestroyTime = float.MaxValue;

    /// <summary>Seconds the fountain runs; 0 throws one burst at once.</summary>
    [Authored] public float Duration;

    [Authored] public float EmissionDelta;

    /// <summary>The local scale read when the piece was made.</summary>
    public Vector3 InitialScale;

    public Body? RigidBody;

    private float _sleepTimeElapsed;
    private _State _state;
    private Pool<GeometryHitEffect>? _resourcePool;

    public enum _State
    {
        Falling = 0,
        Disappearing = 1,
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitialScale = Transform.LocalScale;
        RigidBody = SceneObject.GetComponent<Body>() ?? SceneObject.AddComponent<Body>();
    }

    protected override void OnEnabled()
    {
        _sleepTimeElapsed = 0;
        _state = _State.Falling;
    }

    protected override void _taskUpdate()
    {
        var position = Transform.Position;
        _sleepTimeElapsed += Time.DeltaTime;
        if (_sleepTimeElapsed >= DestroyTime)
        {
            Stop(false);
            return;
        }
        if (_state == _State.Falling && _sleepTimeElapsed > SleepTime)
        {
            _state = _State.Disappearing;
            RigidBody!.IsKinematic = true;
        }
        else if (_state == _State.Disappearing)
        {
            position.Y -= DisappearVelocity;
            Transform.Position = position;
        }
        if (position.Y < SinkHeight)
        {
            Stop(false);
        }
    }

    protected override IEffectEmitter CreateEmitter() => this;

    public override void Emit(Vector3 position, Quaternion? rotation, object? context,
        Action<ITask>? effectTaskCallback)
    {
        _resourcePool ??= StaticPool.GetComponentPool(this);
        var turn = rotation ?? Quaternion.Identity;
        if (Duration == 0)
        {
            _emitGeometry(position, turn);
            return;
        }
        var fountain = Task.New<FountainGeometryEffectTask>(true).WithDuration<FountainGeometryEffectTask>(Duration);
        fountain.GeometryHitEffect = this;
        fountain.Position = position;
        fountain.Rotation = turn;
        TaskHelper.Execute(fountain, null, context);
        effectTaskCallback?.Invoke(fountain);
    }

    /// <summary>One burst of pieces, one unit above the point and spread over the ellipsoid.</summary>
#pragma warning disable IDE0060 // A burst is handed the fountain's rotation and throws its pieces the same way whatever it is.
    internal void _emitGeometry(Vector3 position, Quaternion rotation)
#pragma warning restore IDE0060
    {
        var count = SpawnMin == SpawnMax ? SpawnMin : Stage.Random.Range(SpawnMin, SpawnMax);
        var pool = _resourcePool ??= StaticPool.GetComponentPool(this);
        for (var i = 0; i < count; i++)
        {
            var piece = pool.Get();
            RandomUtil.RandomEllipsoid(ref Ellipsoid, out var offset);
            piece.Transform.Position = position + offset + Vector3.Up;
            piece.Transform.Rotation = RandomTurn();
            var scale = Stage.Random.Range(-ScaleRandomCoef, ScaleRandomCoef);
            piece.Transform.LocalScale = piece.InitialScale + piece.InitialScale * scale;
            piece.SceneObject.SetActive(true);
            var body = piece.RigidBody!;
            body.IsKinematic = false;
            RandomUtil.RandomRange(ref Velocity, ref VelocityRandom, out var velocity);
            RandomUtil.RandomRange(ref AngularVelocity, ref AngularVelocityRandom, out var angular);
            body.Velocity = velocity;
            body.AngularVelocity = angular;
            TaskHelper.Execute(piece);
        }
    }

    // Each component is -1 or 0; with all four 0 there is no direction, and the piece keeps no turn.
    private static Quaternion RandomTurn()
    {
        var turn = new Quaternion(Stage.Random.Range(-1, 1), Stage.Random.Range(-1, 1), Stage.Random.Range(-1, 1),
            Stage.Random.Range(-1, 1));
        return turn.X == 0 && turn.Y == 0 && turn.Z == 0 && turn.W == 0 ? Quaternion.Identity : turn;
    }

    protected override IEnumerator? _precache() => PrecacheInstance(ref _resourcePool);
}
