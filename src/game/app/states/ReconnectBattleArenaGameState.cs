using System;
using Stage;
using Tovik.Core;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// After the connection dropped in a battle: connects again every 0.75 s and re-enters the same arena, or gives
/// up after <see cref="TryDuration"/> seconds and returns to the sign-in screen.
/// </summary>
public class ReconnectBattleArenaGameState : GameStateSoBase
{
    /// <summary>Seconds between attempts, for every instance.</summary>
    public static float reconnectDelay = 0.75f;

    public ArenaData? ArenaData;

    [Authored] internal float TryDuration = 15f;

    private int _triesCount;
    private DateTime _reconnectionStart;
    private Tween? _retry;

    public int TriesCount => _triesCount;

    protected override void OnBegin(IState? previous)
    {
        LockNext();
        ShowLoadingScreen();
        _reconnectionStart = LocalNow;
        Connect();
    }

    protected override void OnEnded(bool forced) => _retry?.Kill();

    // The same sign-in as before the drop: a social player goes back to the social account, never to the
    // device's own guest account.
    private void Connect() =>
        NetworkService.Instance.Connect(OnConnect, OnFailure, GameContext.PlayerAccount.AuthMode == AuthMode.Facebook,
            0f);

    private void OnFailure()
    {
        if ((LocalNow - _reconnectionStart).TotalSeconds < TryDuration)
        {
            _triesCount++;
            _retry = Tweens.Delay(reconnectDelay, Connect);
            return;
        }
        GameContext.Instance.GameController.CommandEnterMainMenu(true, true);
        UnlockNext();
    }

    private void OnConnect()
    {
        LoadStartSceneInRoom(_ =>
        {
            var context = GameContext.Instance;
            context.GameController.CommandEnterArea(ArenaData, context.lastFriend, context.lastIsPvpMode, null);
            UnlockNext();
        });
    }
}
