using Stage;
using Stage.Interface;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>A button locked while its cooldown runs, showing the cooldown as a radial fill.</summary>
public class CooldownButton : ButtonBase
{
    private const string ProgressName = "CooldownProgress";
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(CooldownButton));

    protected float _timeInSeconds = 1;
    private Image? _cooldownProgress;
    private Tween? _cooldownTweener;

    /// <summary>True while a cooldown runs: clicks are ignored.</summary>
    public bool LockButtonClick { get; private set; }

    protected Image? CooldownProgress => _cooldownProgress;

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        var child = RectTransform?.Find(ProgressName);
        if (child is null)
        {
            LogUtil.DebugLogErrorPrefix(LogPrefix, $"The child \"{ProgressName}\" is missing.", null);
            return;
        }
        _cooldownProgress = child.SceneObject.GetComponent<Image>();
        child.SceneObject.SetActive(false);
    }

    public void SetCooldownTime(float time) => _timeInSeconds = time;

    public void StartCooldown()
    {
        LockButtonClick = true;
        if (_cooldownProgress is null)
        {
            // Without the progress image the lock still holds for the cooldown's time.
            _cooldownTweener = Tweens.Delay(_timeInSeconds, EndCooldown);
            return;
        }
        _cooldownProgress.FillAmount = 0;
        _cooldownProgress.SceneObject.SetActive(true);
        _cooldownTweener?.Kill();
        _cooldownTweener = _cooldownProgress.TweenFill(1, _timeInSeconds).SetEase(Ease.Linear).OnComplete(EndCooldown);
    }

    private void EndCooldown()
    {
        LockButtonClick = false;
        _cooldownProgress?.SceneObject.SetActive(false);
    }

    /// <summary>Ends the cooldown at once, as if its fill had completed.</summary>
    public void BreakCooldown() => _cooldownTweener?.Kill(complete: true);

    protected override void OnButtonClick()
    {
        if (LockButtonClick)
            return;
        RaiseClick();
    }

    protected override void OnDispose()
    {
        if (_cooldownProgress is not null)
            Tweens.Kill(_cooldownProgress);
        _cooldownTweener?.Kill();
        base.OnDispose();
    }
}
