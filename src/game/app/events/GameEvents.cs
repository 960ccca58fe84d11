using Quorel;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

// The catalogue of global events. An event without a payload carries a plain object and is published with null.

/// <summary>The realtime connection reached the master server.</summary>
public sealed class QuorelConnectedEvent : GlobalEvent<object?>;

/// <summary>A room was joined, before the join callback.</summary>
public sealed class RoomJoinedEvent : GlobalEvent<object?>;

/// <summary>The room's master client switched; the payload is the new master.</summary>
public sealed class MasterChangedEvent : GlobalEvent<QuorelPlayer>;

/// <summary>An alpha-player call arrived and its gathering point is placed.</summary>
public sealed class AlfaPlayerCallEvent : GlobalEvent<object?>;

/// <summary>A new alpha player: (team, user id); team 0 is the whole room, 1 red, 2 green.</summary>
public sealed class AlfaPlayerChangedEvent : GlobalEvent<Pair<int, string>>;

/// <summary>A mob joined a spawner's list; the payload is its scene object.</summary>
public sealed class NewMobAddedEvent : GlobalEvent<SceneObject>;

/// <summary>A mob left a spawner's list.</summary>
public sealed class MobRemovedEvent : GlobalEvent<SceneObject>;

/// <summary>A player unit started on this client.</summary>
public sealed class PlayerCreatedEvent : GlobalEvent<SceneObject>;

/// <summary>The local player's own unit died.</summary>
public sealed class PlayerDeathEvent : GlobalEvent<object?>;

/// <summary>A chat line: (sender name, text, private); an empty sender is a local notice.</summary>
public sealed class ChatMessageEvent : GlobalEvent<Trio<string, string, bool>>;

/// <summary>A private chat line that is no system message: (sender name, text).</summary>
public sealed class ChatPrivateMessageEvent : GlobalEvent<Pair<string, string>>;

/// <summary>A live private system line: (message type, sender name, payload).</summary>
public sealed class SystemChatMessageEvent : GlobalEvent<Trio<string, string, string>>;

/// <summary>A catalogue purchase with the game's currency succeeded.</summary>
public sealed class PurchaseSuccessEvent : GlobalEvent<object?>;

/// <summary>A catalogue purchase failed; the payload is the backend's error report.</summary>
public sealed class SembrixPurchaseErrorEvent : GlobalEvent<string>;

/// <summary>A battle was left; the payload is the battle state.</summary>
public sealed class BattleArenaExitEvent : GlobalEvent<BattleArenaGameState>;
