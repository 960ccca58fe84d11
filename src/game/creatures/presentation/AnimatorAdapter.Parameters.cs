using Stage;
using Vorn;
using Vorn.Velto.Animations;

namespace Tovik.Vardelin;

// Parameter writes, logged when the entity asks for it, and the stop smoothing.
public abstract partial class AnimatorAdapter
{
    /// <summary>The smoothing time of the velocity after a stop, and the speed under which it counts as stopped.</summary>
    public const float StopSmoothTime = 1f;
    public const float StopThreshold = 0.01f;

    private static readonly string AdapterLogPrefix = LogUtil.CreateLogPrefix("Animator");

    private bool IsLogging => Unit != null && Unit.IsLogging;

    protected void SetFloat(int hash, float value)
    {
        if (Animator == null)
            return;
        Animator.SetFloat(hash, value);
        if (IsLogging)
            Log(hash, value);
    }

    protected void SetFloat(string name, float value)
    {
        if (Animator == null)
            return;
        Animator.SetFloat(name, value);
        if (IsLogging)
            Log(name, value);
    }

    protected void SetBool(int hash, bool value)
    {
        if (Animator == null)
            return;
        Animator.SetBool(hash, value);
        if (IsLogging)
            Log(hash, value);
    }

    protected void SetInteger(int hash, int value)
    {
        if (Animator == null)
            return;
        Animator.SetInteger(hash, value);
        if (IsLogging)
            Log(hash, value);
    }

    protected void SetTrigger(int hash)
    {
        if (Animator == null)
            return;
        Animator.SetTrigger(hash);
        if (IsLogging)
            Log(hash, "trigger");
    }

    protected void Apply(AnimatorParameterSet? set)
    {
        if (set != null && Animator != null)
            set.Apply(Animator, IsLogging);
    }

    protected void Apply(AnimatorParametersSet? set)
    {
        if (set != null && Animator != null)
            set.Apply(Animator, IsLogging);
    }

    /// <summary>While stopping, the velocity decays towards 0 and snaps to it once it is small.</summary>
    private void SmoothStop()
    {
        if (!_isMovementStoppedMode)
            return;
        _forwardSpeed = Maths.SmoothDamp(_forwardSpeed, 0f, ref _currentVelocity, StopSmoothTime, float.PositiveInfinity,
            Time.DeltaTime);
        if (System.MathF.Abs(_forwardSpeed) < StopThreshold)
        {
            _isMovementStoppedMode = false;
            _forwardSpeed = 0f;
            SetFloat(VelocityHash, 0f);
            return;
        }
        SetFloat(VelocityHash, _forwardSpeed);
    }

    // Called only while logging, so that the per-step writes box nothing otherwise.
    private void Log(object parameter, object value) =>
        LogUtil.LogPrefix(AdapterLogPrefix, $"{Name}: {parameter} = {value}");
}
