/*
 * Moves one progress value from 0 towards 1 and blends the enabled parts of the transform by it,
 * so position, rotation and scale stay in step. Starting records the current pose as the origin;
 * each update then advances the progress, and the run ends once its speed has died down. The
 * transform must be set before the start. Target and switches are read afresh on each update,
 * while the origin stays as recorded.
 */
using Stage;

namespace Qap;

/// <summary>Eases a transform to a target position, rotation and scale on a critically damped spring.</summary>
public class TransformSmoothTask : Task, ITransformTask, ITargetableTask
{
    /// <summary>
    /// In progress per second, not scene units, so the distance to travel does not affect when the
    /// run ends.
    /// </summary>
    private const float RestVelocity = 0.00001f;

    /// <summary>
    /// Carried from frame to frame by SmoothDamp, which reads and rewrites it.
    /// </summary>
    private float _velocity;

    [Authored]
    private Transform? _transform;

    private Quaternion _startRotation = Quaternion.Identity;

    [Authored]
    private Quaternion _endRotation = Quaternion.Identity;

    private Vector3 _startPosition;

    [Authored]
    private Vector3 _targetPosition;

    private Vector3 _startScale;

    [Authored]
    private Vector3 _targetScale = Vector3.One;

    [Authored]
    private bool _applyPosition;

    [Authored]
    private bool _applyRotation;

    [Authored]
    private bool _applyScale;

    [Authored]
    private float _smoothTime;

    /// <summary>
    /// Chooses the space for both reading the origin and writing the result; changing it during a
    /// run would blend values of two spaces.
    /// </summary>
    [Authored]
    private bool _isLocal;

    private float _current;

    public bool ApplyPosition { get => _applyPosition; set => _applyPosition = value; }

    public bool ApplyRotation { get => _applyRotation; set => _applyRotation = value; }

    public bool ApplyScale { get => _applyScale; set => _applyScale = value; }

    public float SmoothTime { get => _smoothTime; set => _smoothTime = value; }

    public Transform? Transform { get => _transform; set => _transform = value; }

    public Quaternion TargetRotation { get => _endRotation; set => _endRotation = value; }

    public Vector3 TargetPosition { get => _targetPosition; set => _targetPosition = value; }

    public Vector3 TargetScale { get => _targetScale; set => _targetScale = value; }

    public bool IsLocal { get => _isLocal; set => _isLocal = value; }

    /// <summary>
    /// ExecuteExclusive passes this as the argument, so tasks started that way on the same
    /// transform replace one another.
    /// </summary>
    public object? TaskTarget => _transform;

    public ITransformTask With(Transform transform)
    {
        _transform = transform;
        return this;
    }

    protected override void _onStart()
    {
        // A restart begins from rest at the present pose.
        _velocity = 0;
        base._onStart();
        _current = 0;
        var transform = _transform!;
        _startRotation = _isLocal ? transform.LocalRotation : transform.Rotation;
        _startPosition = _isLocal ? transform.LocalPosition : transform.Position;
        _startScale = transform.LocalScale;
    }

    public override void Update()
    {
        _current = Maths.SmoothDamp(_current, 1, ref _velocity, _smoothTime, Maths.Infinity, Time.DeltaTime);
        // Tested after the damping step because the speed is 0 at the start of a run.
        if (_velocity < RestVelocity)
        {
            // Progress only approaches 1, so the exact targets are written before ending.
            Apply(_endRotation, _targetPosition, _targetScale);
            Stop(false);
            return;
        }
        // At progress 0.25, a position going from 0 to 8 is at 2.
        Apply(Quaternion.Lerp(_startRotation, _endRotation, _current),
            Vector3.Lerp(_startPosition, _targetPosition, _current),
            Vector3.Lerp(_startScale, _targetScale, _current));
    }

    private void Apply(Quaternion rotation, Vector3 position, Vector3 scale)
    {
        var transform = _transform!;
        if (_applyRotation)
        {
            if (_isLocal)
            {
                transform.LocalRotation = rotation;
            }
            else
            {
                transform.Rotation = rotation;
            }
        }
        if (_applyPosition)
        {
            if (_isLocal)
            {
                transform.LocalPosition = position;
            }
            else
            {
                transform.Position = position;
            }
        }
        if (_applyScale)
        {
            // Scale is local whichever space is chosen, matching how the origin was read.
            transform.LocalScale = scale;
        }
    }
}
