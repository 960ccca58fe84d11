using Stage;

namespace Tovik.Vardelin;

/// <summary>The marker over the selected or the candidate target.</summary>
public class TargetMarker : Behaviour
{
    [Authored] internal SceneObject? _topMarker;

    private Vector3 _topMarkerOffset;

    protected override void OnCreated()
    {
        if (_topMarker != null)
            _topMarkerOffset = _topMarker.Transform.Position - Transform.Position;
    }

    /// <summary>Puts the top marker over the unit's middle; the informer has parented the marker to the unit.</summary>
    public void SetTarget(Unit unit)
    {
        if (_topMarker != null && unit.Visual != null)
            _topMarker.Transform.Position = unit.Visual.HeightCenterWorldPosition + _topMarkerOffset;
    }
}
