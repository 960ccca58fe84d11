/*
 * Reports on the client's room, steers the client between regions, rooms and battles, and counts
 * what stays alive so that leaks between battles show. Answers are plain strings and numbers in
 * invariant format, with empty or zero standing for nothing there. Private state of the game and
 * engine is reached by reflection on member names, so renaming those members breaks the lookups
 * here. Slow scene loads work through the frame: a scenario sets a hold time, and each agent tick
 * then bars new loads until their time is up.
 */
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
public sealed partial class ClientAgent
{
    /// <summary>
    /// Covers public and private, static and instance members, so one lookup serves them all.
    /// </summary>
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>
    /// Holds a length in seconds, not a point in time; it is added to the clock when a load is
    /// first seen. Zero or less turns the holding off.
    /// </summary>
    static double s_sceneHoldUntil;

    /// <summary>
    /// False means the new address was only stored for a later connection. True means a reconnect
    /// was started, not that it has finished.
    /// </summary>
    public bool RouteRoomsThrough(int port)
    {
        QuorelNetwork.ServerSettings = QuorelNetwork.ServerSettings with { Host = "127.0.0.1", Port = port };
        if (!QuorelNetwork.IsConnected)
            return false;
        NetworkService.Instance.ReconnectToQuorelNetwork(null, null);
        return true;
    }

    public bool InLobby() => QuorelNetwork.IsConnectedAndReady && QuorelNetwork.InLobby;

    /// <summary>
    /// Six fields in fixed order: name, arena, PvP mode, level bucket, players, maximum. A null
    /// property leaves its field empty, so the later ones keep their places. Outside a room the
    /// whole answer is empty.
    /// </summary>
    public string RoomInfo()
    {
        if (!QuorelNetwork.InRoom || QuorelNetwork.CurrentRoom is not { } room)
            return "";
        string Property(string key) => Convert.ToString(room.CustomProperties[key], CultureInfo.InvariantCulture) ?? "";
        return string.Join('|', room.Name, Property(NetworkService.ARENA_NAME), Property(NetworkService.PVP_MODE),
            Property(NetworkService.PVP_ROOM_LEVEL_BUCKET),
            room.PlayerCount.ToString(CultureInfo.InvariantCulture),
            room.MaxPlayers.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The name and player count must both match, and entries marked as removed are passed over.
    /// </summary>
    public bool ListsRoom(string name, int players) =>
        QuorelNetwork.GetRoomList().Any(r => r.Name == name && r.PlayerCount == players && !r.RemovedFromList);

    public int Team() => QuorelNetwork.InRoom ? QuorelNetwork.LocalPlayer?.GetTeam() ?? 0 : 0;

    public string UserId() => QuorelNetwork.LocalPlayer?.UserId ?? QuorelNetwork.AuthValues?.UserId ?? "";

    /// <summary>
    /// Two bars are three empty fields, the same shape as a real answer with no alphas, so a caller
    /// can split either one.
    /// </summary>
    public string Alphas()
    {
        if (!NetworkService.IsInstantiated)
            return "||";
        var network = NetworkService.Instance;
        return string.Join('|', network.GetAlfaPlayer() ?? "", network.GetAlfaPlayerRedTeam() ?? "",
            network.GetAlfaPlayerGreenTeam() ?? "");
    }

    public void AddScore(int value) => QuorelNetwork.LocalPlayer?.AddScore(value);

    public string GatheringPoint() =>
        ArenaController.Instance?.GetGatheringPoint() is { } point && EngineObject.IsAlive(point)
            ? string.Create(CultureInfo.InvariantCulture,
                $"{point.Transform.Position.X:G7} {point.Transform.Position.Y:G7} {point.Transform.Position.Z:G7}")
            : "";

    // The HUD's controls take their class's name, so a scenario finds the alpha buttons through the screen.
    static Stage.Interface.Button? AlphaButton(bool call)
    {
        if (SceneObject.FindFirst<InGameScreenInformer>() is not { } informer)
            return null;
        // Found by name among the screen's fields, so these strings must match the field names
        // exactly.
        var field = typeof(InGameScreenInformer).GetField(call ? "AlfaCallButton" : "AlfaComeButton", Members)!;
        return field.GetValue(informer) as Stage.Interface.Button;
    }

    public bool AlphaButtonShown(bool call) =>
        AlphaButton(call) is { } button && button.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The screen and its button must exist, so ask AlphaButtonShown first.
    /// </summary>
    public void ClickAlphaButton(bool call) => Driver.Click(AlphaButton(call)!);

    /// <summary>
    /// Writes the position straight to the transform, and does nothing without a local unit.
    /// </summary>
    public void PlaceAt(float x, float y, float z)
    {
        if (LocalUnit is { } unit)
            unit.Transform.Position = new Vector3(x, y, z);
    }

    public bool LocalInAttackArea() => LocalUnit?.IsInAttackArea ?? false;

    /// <summary>
    /// Sorted by view id, so the order of the mob list does not affect comparisons.
    /// </summary>
    public int[] SleepingMobIds()
    {
        var ids = new List<int>();
        foreach (var mob in ArenaController.Instance?.Mobs ?? [])
            if (EngineObject.IsAlive(mob) && mob.IsInDistanceSleep && mob.QuorelView is { } view)
                ids.Add(view.ViewId);
        ids.Sort();
        return [.. ids];
    }

    /// <summary>
    /// The level counts from 1 and is stored from 0: level 10 is written as index 9.
    /// </summary>
    public void SetLevel(int level) =>
        GameContext.Instance.Account.PlayerInfo.LevelIndex = level - 1;

    /// <summary>
    /// The name must be one of RegionCode's, or the parse throws. The choice is saved only in the
    /// first callback, so an attempt that ends in the second leaves the stored region as it was.
    /// </summary>
    public void ChooseRegion(string region)
    {
        var code = Enum.Parse<RegionCode>(region);
        NetworkService.Instance.ChangeRegionAndConnectSkippingSembrix(code, () =>
        {
            var storage = GameContext.Instance.StorageService;
            storage.SetInt(RegionChoice.Key, (int)code);
            storage.Save();
        }, () => Log.Error("The region " + region + " could not be reached"));
    }

    public void EnterBattle(string arena, bool pvp)
    {
        var context = GameContext.Instance;
        // Set before the command, so code that reads the context while entering sees the same mode
        // as the argument.
        context.lastIsPvpMode = pvp;
        context.GameController.CommandEnterArea(GameData.GetArenaData(arena), "", pvp, null);
    }

    public void AcceptFriend(string name) => GameContext.Instance.Account.AcceptFriendRequest(name,
        GameContext.Instance.Account.GetSortingFriends, () => Log.Error("The friend request of " + name + " failed"));

    public bool FriendInGame(string name) => GameContext.Instance.Account.IsFriendInGame(name);

    public void JoinFriend(string name) => GameContext.Instance.Account.EnterInFriendGame(name,
        () => Log.Error("Could not follow " + name));

    public string Region() => QuorelNetwork.PreferredRegion.ToString();

    public void SlowSceneLoads(double seconds) => s_sceneHoldUntil = seconds;

    /// <summary>Holds back pending scene activations while a slow load is asked for.</summary>
    static void HoldSlowLoads()
    {
        if (s_sceneHoldUntil <= 0)
            return;
        // The engine's own list of loads under way, which is private and so read by reflection.
        var pending = (IList)typeof(Scenes).GetField("Pending", Members)!.GetValue(null)!;
        foreach (AsyncLoad load in pending)
        {
            // Unloads are never held. A load already in the table is skipped, or its release time
            // would move on with every frame and never arrive.
            if (load.IsUnload || s_heldLoads.ContainsKey(load))
                continue;
            load.AllowActivation = false;
            // With a hold of 3 seconds, a load first seen at 10.0 is let go on the first tick at
            // or after 13.0.
            s_heldLoads[load] = Time.ElapsedAsDouble + s_sceneHoldUntil;
        }
        // Released loads stay in the table, so one still pending after its release is not held a
        // second time.
        foreach (var (load, until) in s_heldLoads)
            if (Time.ElapsedAsDouble >= until)
                load.AllowActivation = true;
    }

    /// <summary>
    /// Maps each load that was held to the engine time at which it may activate.
    /// </summary>
    static readonly Dictionary<AsyncLoad, double> s_heldLoads = [];

    /// <summary>Runs one frame, holding slow scene loads first.</summary>
    static void TickHolding()
    {
        // Comes before the frame, so a load queued during one tick is barred before the next tick
        // can activate it.
        HoldSlowLoads();
        Engine.Tick();
    }

    /// <summary>
    /// Gives sorted name=count lines, so a scenario can compare two moments and see which count
    /// grew. Objects are counted both with and without those inside mobs, since the number of mobs
    /// varies by itself.
    /// </summary>
    public string[] LiveCounts()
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
        // These lines appear only once the service exists, so lists taken before and after that
        // differ in length.
        if (NetworkService.IsInstantiated)
            foreach (var name in (string[])["ConnectedToMaster", "JoinedToLobby", "ConnectAborted", "OnRoomLeft"])
                counts["NetworkService." + name] = Handlers(typeof(NetworkService), NetworkService.Instance, name);
        var events = (IDictionary)typeof(GlobalEventManager).GetField("events", Members)!
            .GetValue(GlobalEventManager.Get)!;
        // One line per event type, named by the type, with its number of subscribers.
        foreach (DictionaryEntry entry in events)
            counts[((Type)entry.Key).Name] = ListCount(entry.Value!, "subscribers");
        return [.. counts.Select(c => c.Key + "=" + c.Value.ToString(CultureInfo.InvariantCulture))];
    }

    // The sound player keeps a voice for each sound that once played at the same moment as others and reuses it:
    // the pool grows to the loudest moment so far, not with each battle.
    static bool IsPooledVoice(Transform transform) =>
        transform.Parent?.GetComponent<SoundPlayer>() is not null && transform.GetComponent<AudioSource>() is not null;

    /// <summary>
    /// Walks from the transform itself up to the root, so anything attached to a mob at any depth
    /// counts as part of it.
    /// </summary>
    static bool InMob(Transform transform)
    {
        for (var up = transform; up is not null; up = up.Parent)
            if (up.GetComponent<Unit>() is { Type: UnitType.Mob })
                return true;
        return false;
    }

    /// <summary>
    /// Reflection does not return a base class's private fields from a derived type, so each base
    /// type is searched in turn. A missing field throws rather than passing for a count of zero.
    /// </summary>
    static int ListCount(object owner, string field)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
            if (type.GetField(field, Members) is { } found)
                return ((ICollection)found.GetValue(owner)!).Count;
        throw new MissingFieldException(owner.GetType().Name, field);
    }

    /// <summary>
    /// A field-like event keeps its handlers in a delegate field of the same name, which is null
    /// with no subscribers and so counts as 0. The invocation list has one entry per subscription,
    /// so a handler added twice counts as 2.
    /// </summary>
    static int Handlers(Type type, object? owner, string name) =>
        (type.GetField(name, Members)?.GetValue(owner) as Delegate)?.GetInvocationList().Length ?? 0;
}
