using System.Collections.Generic;
using System.Globalization;
using Quorel;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The network component of a player unit: its profile for the other clients, its room score, its collider and
/// unit switched off by death and on by revival, and the teleport to its side's gathering point.
/// </summary>
public sealed class PlayerNetworkService : UnitNetworkService, IQuorelCallTarget
{
    private static readonly QuorelCalls<PlayerNetworkService> Calls = new QuorelCalls<PlayerNetworkService>()
        .Add("PlayerInfoRPC", (service, args, info) => service.PlayerInfoRPC(args, info));

    private QuorelPlayer? _quorelPlayer;
    private CharacterController? characterController;
    private HealthController? healthController;

    /// <summary>The profile last received for this unit.</summary>
    public PlayerInfo? PlayerInfo { get; set; }

    /// <summary>The room player who owns the unit's view; searched again while not found.</summary>
    public QuorelPlayer? QuorelPlayer
    {
        get
        {
            if (_quorelPlayer is null && QuorelView is { } view)
                _quorelPlayer = view.Client.CurrentRoom?.GetPlayer(view.OwnerId);
            return _quorelPlayer;
        }
    }

    /// <summary>On the owner's client only: sends the profile to the other clients.</summary>
    public void SendPlayerInfo(PlayerInfo playerInfo)
    {
        if (QuorelView is not { IsMine: true } view)
            return;
        view.RPC("PlayerInfoRPC", RpcTarget.Others, SerializationUtil.Serialize(playerInfo));
    }

    /// <summary>Adds to the room score of the player who owns the unit.</summary>
    public void AddScore(int value) => QuorelPlayer?.AddScore(value);

    /// <summary>Teleports the local player to its side's gathering point, when there is one.</summary>
    public void ComeToAlfaPlayer()
    {
        if (ArenaController.Instance?.GetGatheringPoint() is { } point && EngineObject.IsAlive(point))
            ArenaController.PlayerArenaController?.TeleportPlayer(point.Transform.Position);
    }

    public bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info) =>
        Calls.TryRun(this, method, args, info);

    public IEnumerable<string> CallNames => Calls.Names;

    protected override void OnStarted()
    {
        base.OnStarted();
        healthController = GetComponent<HealthController>();
        characterController = GetComponent<CharacterController>();
        var view = QuorelView;
        if (view is not null && view.IsMine)
        {
            SceneObject.Name += "Mine " + view.OwnerId.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            SceneObject.Name += "- " + view?.OwnerId.ToString(CultureInfo.InvariantCulture);
            // Other clients' players move by the relay: here their body pushes and blocks nothing, but a click
            // or a touch still finds it, and it still tells a safe area that it stands inside.
            if (characterController is not null)
                characterController.DetectCollisions = false;
        }

        GlobalEventManager.Get.GetEvent<PlayerCreatedEvent>().Publish(SceneObject);
        if (healthController is not null)
        {
            healthController.Dead += OnDead;
            healthController.Revived += OnRevived;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (healthController is not null && EngineObject.IsAlive(healthController))
        {
            healthController.Dead -= OnDead;
            healthController.Revived -= OnRevived;
        }
    }

    private void OnDead(HealthController health, Unit? killer, bool isFromImpactOrDriver)
    {
        if (QuorelView is not { IsMine: true })
            return;
        SetBodyEnabled(false);
        GlobalEventManager.Get.GetEvent<PlayerDeathEvent>().Publish(null);
    }

    private void OnRevived(HealthController health) => SetBodyEnabled(true);

    private void SetBodyEnabled(bool enabled)
    {
        if (characterController is not null)
            characterController.Enabled = enabled;
        if (GetComponent<Entity>() is { } entity)
            entity.Enabled = enabled;
    }

    /// <summary>
    /// A profile from the unit's owner: the unit takes its stats and its plate shows them. Only the owner speaks
    /// for its player; anyone else's profile is dropped.
    /// </summary>
    private void PlayerInfoRPC(object?[] args, QuorelMessageInfo info)
    {
        if (args is not [byte[] bytes] || QuorelView is not { } view || info.Sender is not { } sender
            || sender.Id != view.OwnerId)
            return;
        PlayerInfo profile;
        try
        {
            profile = SerializationUtil.Deserialize<PlayerInfo>(bytes);
        }
        catch (System.Exception error) when (error is not System.OutOfMemoryException)
        {
            // A peer's bad payload is its own fault: it is dropped, and this client goes on.
            Stage.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Dropped PlayerInfoRPC from player {sender.Id}: {error.Message}"));
            return;
        }
        if (GetComponent<Unit>() is not { } unit)
            return;
        unit.ApplyUnitData(PlayerUnitData.CreateFromInfo(profile));
        PlayerInfo = profile;
        if (unit.Visual is { } visual)
        {
            visual.UpdateInfoPanel();
            visual.OnHealthsUpdated(null, true);
        }
    }
}
