using Stage;

namespace Quorel;

/// <summary>
/// Carries an object's position and rotation. On the deciding client it writes each that changed since the last
/// write, null in place of one that did not, and every <see cref="RefreshWrites"/>th write both, for a client that
/// came late or lost a state on the way; a standing mob then costs a byte for each. Elsewhere the object moves
/// towards the last state at <see cref="MoveSpeed"/> and turns at <see cref="TurnSpeed"/>, and jumps straight there
/// when it is more than <see cref="SnapDistance"/> away (a teleport, or a state after a long gap). A copy takes no
/// state until it has had both values it keeps.
/// </summary>
public sealed class QuorelTransformView : Behaviour, IQuorelObservable
{
    /// <summary>Every this many writes both values go out: half a second at the game's relay rate.</summary>
    public const int RefreshWrites = 10;

    private Vector3 _targetPosition;
    private Quaternion _targetRotation = Quaternion.Identity;
    private bool _hasTarget;
    private bool _hasPosition;
    private bool _hasRotation;
    private QuorelView? _view;

    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;

    /// <summary>Writes since the last full one; a copy that has read counts as never having written.</summary>
    private int _writes;

    [Authored]
    public bool SyncPosition { get; set; } = true;

    [Authored]
    public bool SyncRotation { get; set; } = true;

    /// <summary>Metres per second a copy moves towards the received position; 0 or less jumps there.</summary>
    [Authored]
    public float MoveSpeed { get; set; } = 8f;

    /// <summary>Degrees per second a copy turns towards the received rotation; 0 or less turns at once.</summary>
    [Authored]
    public float TurnSpeed { get; set; } = 720f;

    /// <summary>A copy further than this from the received position jumps there.</summary>
    [Authored]
    public float SnapDistance { get; set; } = 5f;

    /// <summary>The last position received, once one has come.</summary>
    public Vector3? ReceivedPosition => _hasTarget ? _targetPosition : null;

    public void OnQuorelSerializeView(QuorelStream stream, QuorelMessageInfo info)
    {
        if (stream.IsWriting)
        {
            var full = _writes++ % RefreshWrites == 0;
            if (SyncPosition)
            {
                var now = Transform.Position;
                if (full || now != _writtenPosition)
                    stream.SendNext(now);
                else
                    stream.SendNext((object?)null);
                _writtenPosition = now;
            }
            if (SyncRotation)
            {
                var now = Transform.Rotation;
                if (full || now != _writtenRotation)
                    stream.SendNext(now);
                else
                    stream.SendNext((object?)null);
                _writtenRotation = now;
            }
            return;
        }

        // Should this client decide later, its first write carries everything.
        _writes = 0;
        var first = !_hasTarget;
        if (SyncPosition && stream.ReceiveNext(out Vector3 position))
        {
            _targetPosition = position;
            _hasPosition = true;
        }

        if (SyncRotation && stream.ReceiveNext(out Quaternion rotation))
        {
            _targetRotation = rotation;
            _hasRotation = true;
        }
        if (!SyncPosition)
            _targetPosition = Transform.Position;
        _hasTarget = (SyncPosition || SyncRotation) && (!SyncPosition || _hasPosition) && (!SyncRotation || _hasRotation);
        if (!_hasTarget)
            return;
        // Without frame hooks to carry it (switched off, inactive, or not started) the copy stands where it should.
        if (first || !IsActiveAndEnabled || Vector3.Distance(Transform.Position, _targetPosition) > SnapDistance)
            Snap();
    }

    protected override void OnFrame()
    {
        if (!_hasTarget || (_view ??= QuorelView.Get(this)) is not { } view || view.IsMine)
            return;
        var transform = Transform;
        var position = transform.Position;
        if (Vector3.Distance(position, _targetPosition) > SnapDistance)
        {
            Snap();
            return;
        }

        var delta = Time.DeltaTime;
        if (SyncPosition)
            transform.Position = MoveSpeed > 0
                ? Vector3.MoveTowards(position, _targetPosition, MoveSpeed * delta) : _targetPosition;
        if (SyncRotation)
            transform.Rotation = TurnSpeed > 0
                ? Quaternion.RotateTowards(transform.Rotation, _targetRotation, TurnSpeed * delta) : _targetRotation;
    }

    private void Snap()
    {
        if (SyncPosition)
            Transform.Position = _targetPosition;
        if (SyncRotation)
            Transform.Rotation = _targetRotation;
    }
}
