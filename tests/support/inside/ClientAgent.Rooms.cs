using System.Collections;
using System.Globalization;
using System.Reflection;
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;
using Vorn.Sound;

namespace Vardelin.Testing.Inside;

// The room a client is in, what it holds on to between battles, and the ways a scenario bends its link and loads.
public static partial class ClientAgent
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static;

    static double s_sceneHoldUntil;

    /// <summary>
    /// Sends the main room client's traffic through a relay on this port from now on, reconnecting at once as a
    /// region change does, and true; a client not yet connected connects through it when it signs in, and false.
    /// The side clients keep their own links, as a relay carries one client's datagrams.
    /// </summary>
    public static bool RouteRoomsThrough(int port)
    {
        QuorelNetwork.ServerSettings = QuorelNetwork.ServerSettings with { Host = "127.0.0.1", Port = port };
        if (!QuorelNetwork.IsConnected)
            return false;
        NetworkService.Instance.ReconnectToQuorelNetwork(null, null);
        return true;
    }

    /// <summary>The main room client is in its lobby, ready to join a room.</summary>
    public static bool InLobby() => QuorelNetwork.IsConnectedAndReady && QuorelNetwork.InLobby;

    /// <summary>"name|arena|pvp|group|players|max" of the joined room, or "" outside one.</summary>
    public static string RoomInfo()
    {
        if (!QuorelNetwork.InRoom || QuorelNetwork.CurrentRoom is not { } room)
            return "";
        string Property(string key) => Convert.ToString(room.CustomProperties[key], CultureInfo.InvariantCulture) ?? "";
        return string.Join('|', room.Name, Property(NetworkService.ARENA_NAME), Property(NetworkService.PVP_MODE),
            Property(NetworkService.PVP_ROOM_LEVEL_BUCKET),
            room.PlayerCount.ToString(CultureInfo.InvariantCulture),
            room.MaxPlayers.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The lobby's room list shows the room with this many players.</summary>
    public static bool ListsRoom(string name, int players) =>
        QuorelNetwork.GetRoomList().Any(r => r.Name == name && r.PlayerCount == players && !r.RemovedFromList);

    /// <summary>The local player's room team: 0 none, 1 red, 2 green.</summary>
    public static int Team() => QuorelNetwork.InRoom ? QuorelNetwork.LocalPlayer?.GetTeam() ?? 0 : 0;

    /// <summary>The player's name, which is its user id in rooms.</summary>
    public static string UserId() => QuorelNetwork.LocalPlayer?.UserId ?? QuorelNetwork.AuthValues?.UserId ?? "";

    /// <summary>"pve|red|green" alpha players as this client's service knows them.</summary>
    public static string Alphas()
    {
        if (!NetworkService.IsInstantiated)
            return "||";
        var network = NetworkService.Instance;
        return string.Join('|', network.GetAlfaPlayer() ?? "", network.GetAlfaPlayerRedTeam() ?? "",
            network.GetAlfaPlayerGreenTeam() ?? "");
    }

    /// <summary>Adds to the local player's room score, as kills do.</summary>
    public static void AddScore(int value) => QuorelNetwork.LocalPlayer?.AddScore(value);

    /// <summary>"x y z" of the gathering point of the local player's side, or "" while there is none.</summary>
    public static string GatheringPoint() =>
        ArenaController.Instance?.GetGatheringPoint() is { } point && EngineObject.IsAlive(point)
            ? string.Create(CultureInfo.InvariantCulture,
                $"{point.Transform.Position.X:G7} {point.Transform.Position.Y:G7} {point.Transform.Position.Z:G7}")
            : "";

    // The HUD's controls take their class's name, so a scenario finds the alpha buttons through the screen.
    static Stage.Interface.Button? AlphaButton(bool call)
    {
        if (SceneObject.FindFirst<InGameScreenInformer>() is not { } informer)
            return null;
        var field = typeof(InGameScreenInformer).GetField(call ? "AlfaCallButton" : "AlfaComeButton", Members)!;
        return field.GetValue(informer) as Stage.Interface.Button;
    }

    /// <summary>The HUD shows the alpha's call button (or the come button).</summary>
    public static bool AlphaButtonShown(bool call) =>
        AlphaButton(call) is { } button && button.SceneObject.ActiveInHierarchy;

    /// <summary>Clicks the HUD's call button (or the come button), as a player does.</summary>
    public static void ClickAlphaButton(bool call) => Driver.Click(AlphaButton(call)!);

    /// <summary>Puts the local unit at a point, as a walk there would.</summary>
    public static void PlaceAt(float x, float y, float z)
    {
        if (LocalUnit is { } unit)
            unit.Transform.Position = new Vector3(x, y, z);
    }

    /// <summary>The local unit stands where it can be attacked, out of every safe area.</summary>
    public static bool LocalInAttackArea() => LocalUnit?.IsInAttackArea ?? false;

    /// <summary>The view ids of the mobs this client has put to sleep for want of a player near them.</summary>
    public static int[] SleepingMobIds()
    {
        var ids = new List<int>();
        foreach (var mob in ArenaController.Instance?.Mobs ?? [])
            if (EngineObject.IsAlive(mob) && mob.IsInDistanceSleep && mob.QuorelView is { } view)
                ids.Add(view.ViewId);
        ids.Sort();
        return [.. ids];
    }

    /// <summary>Sets the account's level, as the experience of many battles would.</summary>
    public static void SetLevel(int level) =>
        GameContext.Instance.Account.PlayerInfo.LevelIndex = level - 1;

    /// <summary>
    /// Switches to a region and, once connected there, stores it as the player's choice, as the options screen's
    /// region tabs do.
    /// </summary>
    public static void ChooseRegion(string region)
    {
        var code = Enum.Parse<RegionCode>(region);
        NetworkService.Instance.ChangeRegionAndConnectSkippingSembrix(code, () =>
        {
            var storage = GameContext.Instance.StorageService;
            storage.SetInt(RegionChoice.Key, (int)code);
            storage.Save();
        }, () => Log.Error("The region " + region + " could not be reached"));
    }

    /// <summary>Enters a battle as the map screen's arena card does, in the mode its toggle shows.</summary>
    public static void EnterBattle(string arena, bool pvp)
    {
        var context = GameContext.Instance;
        context.lastIsPvpMode = pvp;
        context.GameController.CommandEnterArea(GameData.GetArenaData(arena), "", pvp, null);
    }

    /// <summary>Accepts a friend request, as the friend list's accept button does.</summary>
    public static void AcceptFriend(string name) => GameContext.Instance.Account.AcceptFriendRequest(name,
        GameContext.Instance.Account.GetSortingFriends, () => Log.Error("The friend request of " + name + " failed"));

    /// <summary>The side clients have found the friend in a room of some region.</summary>
    public static bool FriendInGame(string name) => GameContext.Instance.Account.IsFriendInGame(name);

    /// <summary>Follows a friend into its battle, as the friend list's join button does.</summary>
    public static void JoinFriend(string name) => GameContext.Instance.Account.EnterInFriendGame(name,
        () => Log.Error("Could not follow " + name));

    public static string Region() => QuorelNetwork.PreferredRegion.ToString();

    /// <summary>
    /// From now on a scene load holds short of activating until this much engine time has passed, as on a slow
    /// machine; the room's messages meanwhile arrive and wait.
    /// </summary>
    public static void SlowSceneLoads(double seconds) => s_sceneHoldUntil = seconds;

    /// <summary>Holds back pending scene activations while a slow load is asked for.</summary>
    static void HoldSlowLoads()
    {
        if (s_sceneHoldUntil <= 0)
            return;
        var pending = (IList)typeof(Scenes).GetField("Pending", Members)!.GetValue(null)!;
        foreach (AsyncLoad load in pending)
        {
            if (load.IsUnload || s_heldLoads.ContainsKey(load))
                continue;
            load.AllowActivation = false;
            s_heldLoads[load] = Time.ElapsedAsDouble + s_sceneHoldUntil;
        }
        foreach (var (load, until) in s_heldLoads)
            if (Time.ElapsedAsDouble >= until)
                load.AllowActivation = true;
    }

    static readonly Dictionary<AsyncLoad, double> s_heldLoads = [];

    /// <summary>Runs one frame, holding slow scene loads first.</summary>
    static void TickHolding()
    {
        HoldSlowLoads();
        Engine.Tick();
    }

    /// <summary>
    /// What a client holds on to, by name: live scene objects, active tweens, the handlers of every global event
    /// and of the static and service events, the main room client's callback targets and known views.
    /// </summary>
    public static string[] LiveCounts()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            ["scene objects"] = SceneObject.FindAll<Transform>(includeInactive: true)
                .Count(t => t.IsAlive() && !IsPooledVoice(t)),
            ["objects besides mobs"] = SceneObject.FindAll<Transform>(includeInactive: true)
                .Count(t => t.IsAlive() && !IsPooledVoice(t) && !InMob(t)),
            ["tweens"] = Tweens.ActiveCount,
            ["room callbacks"] = ListCount(QuorelNetwork.Client, "_callbacks"),
            ["room receivers"] = ListCount(QuorelNetwork.Client, "_receivers"),
            ["room views"] = QuorelNetwork.Client.Views.Count,
            ["Scenes.Loaded"] = Handlers(typeof(Scenes), null, "Loaded"),
            ["Scenes.Unloaded"] = Handlers(typeof(Scenes), null, "Unloaded"),
            ["CanvasHelper.onOrientationChange"] = Handlers(typeof(CanvasHelper), null, "onOrientationChange"),
            ["CanvasHelper.onResolutionChange"] = Handlers(typeof(CanvasHelper), null, "onResolutionChange"),
        };
        if (NetworkService.IsInstantiated)
            foreach (var name in (string[])["ConnectedToMaster", "JoinedToLobby", "ConnectAborted", "OnRoomLeft"])
                counts["NetworkService." + name] = Handlers(typeof(NetworkService), NetworkService.Instance, name);
        var events = (IDictionary)typeof(GlobalEventManager).GetField("events", Members)!
            .GetValue(GlobalEventManager.Get)!;
        foreach (DictionaryEntry entry in events)
            counts[((Type)entry.Key).Name] = ListCount(entry.Value!, "subscribers");
        return [.. counts.Select(c => c.Key + "=" + c.Value.ToString(CultureInfo.InvariantCulture))];
    }

    // The sound player keeps a voice for each sound that once played at the same moment as others and reuses it:
    // the pool grows to the loudest moment so far, not with each battle.
    static bool IsPooledVoice(Transform transform) =>
        transform.Parent?.GetComponent<SoundPlayer>() is not null && transform.GetComponent<AudioSource>() is not null;

    static bool InMob(Transform transform)
    {
        for (var up = transform; up is not null; up = up.Parent)
            if (up.GetComponent<Unit>() is { Type: UnitType.Mob })
                return true;
        return false;
    }

    /// <summary>Live scene objects counted by their path of names, for naming what a leak left behind.</summary>
    public static string[] SceneObjectPaths()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var transform in SceneObject.FindAll<Transform>(includeInactive: true))
        {
            if (!transform.IsAlive())
                continue;
            var path = transform.SceneObject.Name;
            for (var up = transform.Parent; up is not null; up = up.Parent)
                path = up.SceneObject.Name + "/" + path;
            counts[path] = counts.GetValueOrDefault(path) + 1;
        }
        return [.. counts.Select(c => c.Key + "=" + c.Value.ToString(CultureInfo.InvariantCulture))];
    }

    static int ListCount(object owner, string field)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
            if (type.GetField(field, Members) is { } found)
                return ((ICollection)found.GetValue(owner)!).Count;
        throw new MissingFieldException(owner.GetType().Name, field);
    }

    static int Handlers(Type type, object? owner, string name) =>
        (type.GetField(name, Members)?.GetValue(owner) as Delegate)?.GetInvocationList().Length ?? 0;
}
