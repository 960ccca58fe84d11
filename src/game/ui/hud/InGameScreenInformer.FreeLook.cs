/*
 * Turns touches into camera free-look, driven by UpdateFreeLock, which OnFrame calls each frame
 * while an arena exists. It has two states: while _isFreeLook is false, TryBegin looks for a new
 * touch clear of the controls, and once one is claimed, Follow tracks that finger by its id until
 * it ends or is cancelled. TryBegin sets the touch, its start point and the undecided axis
 * together, so nothing of an earlier drag carries over.
 */
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Tovik.UI.Extensions;

namespace Tovik.Vardelin;

// Touch free-look: a touch that begins on no control turns the camera; its first clear drag fixes the axis.
public sealed partial class InGameScreenInformer
{
    /// <summary>
    /// Reused for every raycast to save allocations; it is cleared before each one, so its content
    /// means nothing between calls.
    /// </summary>
    private readonly List<InterfaceHit> _hits = [];
    private Touch _currentTouch;
    private bool _isFreeLook;
    private Vector2 _downPosition;
    private TouchDirection _touchDirection;

    public void UpdateFreeLock()
    {
        var camera = ArenaController.Instance?.CameraController;
        if (camera is null)
            return;
        var touches = Input.Touches;
        if (touches.Length > 0)
        {
            if (!_isFreeLook)
                TryBegin(touches, camera);
            else
                Follow(touches, camera);
        }
        // Runs after the touches are handled, so a start or release reaches the camera in the same
        // frame.
        if (camera.IsTouchFreeLookActive != _isFreeLook)
            camera.IsTouchFreeLookActive = _isFreeLook;
    }

    private void TryBegin(System.ReadOnlySpan<Touch> touches, CameraController camera)
    {
        foreach (var touch in touches)
        {
            // Only the first contact counts: a finger that lands on a button and then slides off
            // it never starts free-look.
            if (touch.Phase != TouchPhase.Began || CheckUIObjectsInPosition(touch.Position))
                continue;
            (_isFreeLook, _currentTouch, _downPosition, _touchDirection) =
                (true, touch, touch.Position, TouchDirection.None);
            camera.SetFreelookTouch(touch);
            return;
        }
    }

    private void Follow(System.ReadOnlySpan<Touch> touches, CameraController camera)
    {
        var found = false;
        foreach (var touch in touches)
        {
            if (touch.FingerId != _currentTouch.FingerId)
                continue;
            _currentTouch = touch;
            found = true;
            break;
        }
        if (!found)
            return;
        switch (_currentTouch.Phase)
        {
            case TouchPhase.Moved:
                if (_touchDirection == TouchDirection.None)
                {
                    // Measured from the first contact, not the last frame. A drag of (30, 40)
                    // normalizes to (0.6, 0.8) and becomes vertical; (10, 10) gives equal parts,
                    // so the axis stays open and the next move tries again.
                    var drag = (_currentTouch.Position - _downPosition).Normalized;
                    var (x, y) = (System.MathF.Abs(drag.X), System.MathF.Abs(drag.Y));
                    if (System.MathF.Abs(x - y) > 0.001f)
                    {
                        _touchDirection = x > y ? TouchDirection.Horizontal : TouchDirection.Vertical;
                        camera.SetTouchDirection(_touchDirection);
                    }
                }
                camera.SetFreelookTouch(_currentTouch);
                break;
            // A cancelled touch is gone as surely as an ended one; keeping free-look on would leave the camera
            // waiting for a finger that never comes back.
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                _isFreeLook = false;
                break;
        }
    }

    /// <summary>Whether an interface object other than the free-look backdrops lies under the screen point.</summary>
    public bool CheckUIObjectsInPosition(Vector2 position)
    {
        // Without an event system there is nothing to hit, so the point counts as free.
        if (EventSystem.Current is not { } events)
            return false;
        _hits.Clear();
        events.RaycastAll(position, _hits);
        foreach (var hit in _hits)
        {
            if (!_freeLookObjects.Contains(hit.Object))
                return true;
        }
        return false;
    }
}
