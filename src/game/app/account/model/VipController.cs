using System;
using Stage;
using Tovik.Vardelin;

namespace Tovik.Vardelin;

/// <summary>Counts the VIP period down to its end, following the wall clock across pauses.</summary>
public sealed partial class VipController
{
    private Action? OnComplete;
    private Helper? _helper;

    /// <summary>The seconds left, every frame while the period runs.</summary>
    public event Action<double>? TickTimeLeft;

    public void Start(Action onComplete)
    {
        OnComplete = onComplete;
        if (!EngineObject.IsAlive(_helper))
        {
            var host = new SceneObject("VipController");
            host.KeepAcrossLoads();
            _helper = host.AddComponent<Helper>();
            _helper.Init(this);
        }
        _helper!.StartTimer();
    }

    public void OnTick(double seconds) => TickTimeLeft?.Invoke(seconds);

    /// <summary>Runs the completion callback once, if there is one.</summary>
    public void InvokeOnComplete()
    {
        var callback = OnComplete;
        OnComplete = null;
        callback?.Invoke();
    }

    private static DateTimeOffset UtcNow => new(DateTime.SpecifyKind(Time.UtcNow, DateTimeKind.Utc));

    /// <summary>The per-frame step of the count.</summary>
    public sealed class Helper : Behaviour
    {
        private double _leftTime;
        private VipController? _target;

        public void Init(VipController controller)
        {
            _target = controller;
            Enabled = false;
        }

        public void StartTimer()
        {
            if (PlayerNetDataService.GetVIPExpiration() is not { } expiration)
            {
                Enabled = false;
                _target?.InvokeOnComplete();
                return;
            }
            _leftTime = (expiration - UtcNow).TotalSeconds;
            Enabled = true;
        }

        protected override void OnFrame()
        {
            _leftTime -= Time.UnscaledDeltaTime;
            if (_leftTime > 0)
            {
                _target?.OnTick(_leftTime);
                return;
            }
            Enabled = false;
            // The frames may run ahead of the wall clock, or a second period may follow the first: count again
            // while VIP still holds.
            if (PlayerNetDataService.IsVIPNow())
                StartTimer();
            else
                _target?.InvokeOnComplete();
        }

        protected override void OnFocusChanged(bool focused)
        {
            if (focused)
                Resume();
        }

        protected override void OnPaused(bool paused)
        {
            if (!paused)
                Resume();
        }

        // Only a count that has not completed follows the clock again; a completed one waits for the next start.
        private void Resume()
        {
            if (_target?.OnComplete is not null)
                StartTimer();
        }
    }
}
