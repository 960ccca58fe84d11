using Stage;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// Holds a dead unit: it lies still for 5 s, sinks 2 m over 15 s and is then removed by the client that decides for
/// it, whichever that is by then.
/// </summary>
public class DeadDriver : UnitDriver
{
    private const float LieStill = 5;
    private const float SinkDepth = 2;
    private const float SinkTime = 15;

    private Tween? _groundHiddenTween;

    /// <summary>Who dealt the last hit.</summary>
    public Entity? Killer { get; set; }

    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        Unit.AnimatorAdapter?.ControllerDeath();
        if (IsViewMine())
            _groundHiddenTween = Tweens.Delay(LieStill, OnLieStillOver).SetUpdate(true);
    }

    public override void Update()
    {
        // A client that came to own the body after the death sinks it without waiting.
        if (_groundHiddenTween == null && IsViewMine())
            StartGroundHiding();
    }

    protected override void OnEnded(bool forced)
    {
        _groundHiddenTween?.Kill();
        _groundHiddenTween = null;
        base.OnEnded(forced);
    }

    private void OnLieStillOver()
    {
        _groundHiddenTween = null;
        if (EngineObject.IsAlive(Unit) && Unit.IsMine)
            StartGroundHiding();
    }

    private void StartGroundHiding()
    {
        var transform = Unit.Transform;
        var start = transform.Position;
        var end = new Vector3(start.X, start.Y - SinkDepth, start.Z);
        _groundHiddenTween = Tweens.To(() => transform.Position, value => transform.Position = value, end, SinkTime)
            .SetEase(Ease.Linear).OnComplete(OnSunk);
    }

    private void OnSunk()
    {
        _groundHiddenTween = null;
        // The master changed while the body sank: the body is the new master's to remove. It keeps lying here, so
        // that if this client decides again before that, it sinks the body once more and removes it.
        if (!IsViewMine())
            return;
        Unit.NetworkService?.CanDestroy();
        if (StateUtil.ActiveAndNotEnding(this))
            End(false);
    }

    private bool IsViewMine() => Unit.QuorelView is not { } view || view.IsMine;
}
