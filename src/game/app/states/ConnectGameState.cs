using System;
using Stage;
using Tovik.Core;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// Signs in to the backend and connects to the realtime service; a device sign-in is tried up to
/// <see cref="maxReconnectCount"/> times, a social one once.
/// </summary>
public class ConnectGameState : GameStateSoBase
{
    public Action? OnConnected;
    public Action? OnFailed;

    [Authored] internal bool facebookLogin;
    [Authored] internal float reconnectDelay = 0.75f;
    [Authored] internal int maxReconnectCount = 4;
    internal int currReconnectCount;

    private Tween? _retry;
    private bool _answered;
    private bool _ended;

    public bool FacebookLogin
    {
        get => facebookLogin;
        set => facebookLogin = value;
    }

    public int ReconnectCount => currReconnectCount;

    protected override void OnBegin(IState? previous)
    {
        LockNext();
        if (previous is BattleArenaGameState)
        {
            LoadStartSceneInRoom(_ =>
            {
                UnlockNext();
                Connect(facebookLogin);
            });
            return;
        }
        Connect(facebookLogin);
    }

    /// <summary>Starts the attempts again from the first.</summary>
    public void Connect(bool useFacebook)
    {
        currReconnectCount = 0;
        _answered = false;
        Attempt(useFacebook);
    }

    protected override void OnEnded(bool forced)
    {
        _retry?.Kill();
        _ended = true;
        // Ended by a state scheduled over it before its connect came through: that state may begin, or the game
        // would wait for a connect nobody makes any more; and for the caller the connect has failed, or its
        // waiting (the start screen's loading popup) would stand for good.
        if (ReferenceEquals(StateMachine?.State, this))
            UnlockNext();
        Answer(OnFailed);
    }

    // The caller hears one outcome; once the state has ended, a connect still on its way changes nothing.
    private void Answer(Action? outcome)
    {
        if (_answered)
            return;
        _answered = true;
        outcome?.Invoke();
    }

    private void Attempt(bool useFacebook)
    {
        _retry?.Kill();
        _retry = null;
        NetworkService.Instance.Connect(OnConnectSuccess, () => OnConnectFailure(useFacebook), useFacebook, 0f);
    }

    private void OnConnectSuccess()
    {
        if (_ended)
            return;
        currReconnectCount = 0;
        GameContext.PlayerAccount.InitializeNetData();
        UnlockNext();
        Answer(OnConnected);
    }

    // After the last attempt the state stays, holding the lock, until the player asks to connect again.
    private void OnConnectFailure(bool useFacebook)
    {
        if (_ended)
            return;
        currReconnectCount++;
        if (facebookLogin || currReconnectCount >= maxReconnectCount)
        {
            Answer(OnFailed);
            return;
        }
        _retry = Tweens.Delay(reconnectDelay, () => Attempt(useFacebook));
    }
}
