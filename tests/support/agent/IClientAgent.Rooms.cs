namespace Vardelin.Testing;

// The room a client is in, what it holds on to between battles, and the ways a scenario bends its link and loads.
public partial interface IClientAgent
{
    /// <summary>
    /// Sends the main room client's traffic through a relay on this port from now on, reconnecting at once as a
    /// region change does, and true; a client not yet connected connects through it when it signs in, and false.
    /// The side clients keep their own links, as a relay carries one client's datagrams.
    /// </summary>
    bool RouteRoomsThrough(int port);

    /// <summary>The main room client is in its lobby, ready to join a room.</summary>
    bool InLobby();

    /// <summary>"name|arena|pvp|group|players|max" of the joined room, or "" outside one.</summary>
    string RoomInfo();

    /// <summary>The lobby's room list shows the room with this many players.</summary>
    bool ListsRoom(string name, int players);

    /// <summary>The local player's room team: 0 none, 1 red, 2 green.</summary>
    int Team();

    /// <summary>The player's name, which is its user id in rooms.</summary>
    string UserId();

    /// <summary>"pve|red|green" alpha players as this client's service knows them.</summary>
    string Alphas();

    /// <summary>Adds to the local player's room score, as kills do.</summary>
    void AddScore(int value);

    /// <summary>"x y z" of the gathering point of the local player's side, or "" while there is none.</summary>
    string GatheringPoint();

    /// <summary>The HUD shows the alpha's call button (or the come button).</summary>
    bool AlphaButtonShown(bool call);

    /// <summary>Clicks the HUD's call button (or the come button), as a player does.</summary>
    void ClickAlphaButton(bool call);

    /// <summary>Puts the local unit at a point, as a walk there would.</summary>
    void PlaceAt(float x, float y, float z);

    /// <summary>The local unit stands where it can be attacked, out of every safe area.</summary>
    bool LocalInAttackArea();

    /// <summary>The view ids of the mobs this client has put to sleep for want of a player near them.</summary>
    int[] SleepingMobIds();

    /// <summary>Sets the account's level, as the experience of many battles would.</summary>
    void SetLevel(int level);

    /// <summary>
    /// Switches to a region and, once connected there, stores it as the player's choice, as the options screen's
    /// region tabs do.
    /// </summary>
    void ChooseRegion(string region);

    /// <summary>Enters a battle as the map screen's arena card does, in the mode its toggle shows.</summary>
    void EnterBattle(string arena, bool pvp);

    /// <summary>Accepts a friend request, as the friend list's accept button does.</summary>
    void AcceptFriend(string name);

    /// <summary>The side clients have found the friend in a room of some region.</summary>
    bool FriendInGame(string name);

    /// <summary>Follows a friend into its battle, as the friend list's join button does.</summary>
    void JoinFriend(string name);

    string Region();

    /// <summary>
    /// From now on a scene load holds short of activating until this much engine time has passed, as on a slow
    /// machine; the room's messages meanwhile arrive and wait.
    /// </summary>
    void SlowSceneLoads(double seconds);

    /// <summary>
    /// What a client holds on to, by name: live scene objects, active tweens, the handlers of every global event
    /// and of the static and service events, the main room client's callback targets and known views.
    /// </summary>
    string[] LiveCounts();
}
