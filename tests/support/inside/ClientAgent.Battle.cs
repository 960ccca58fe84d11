using System.Globalization;
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a battle scenario reads of a client's battle, and the keys it presses there.
public static partial class ClientAgent
{
    static Unit? LocalUnit => ArenaController.Instance?.Player is { } unit && EngineObject.IsAlive(unit) ? unit : null;

    /// <summary>The local player's unit exists in the current battle.</summary>
    public static bool HasLocalUnit() => State() == nameof(BattleArenaGameState) && LocalUnit is not null;

    /// <summary>"current max" of the local unit's health, or "" without one.</summary>
    public static string LocalHealth() => LocalUnit is { } unit ? Health(unit) : "";

    /// <summary>"x y z" of the local unit, or "" without one.</summary>
    public static string LocalPosition() => LocalUnit is { } unit
        ? string.Create(CultureInfo.InvariantCulture, $"{unit.Position.X:G7} {unit.Position.Y:G7} {unit.Position.Z:G7}")
        : "";

    public static bool LocalIsDead() => LocalUnit is { } unit && unit.Healths.IsDead;

    public static bool IsMasterClient() => QuorelNetwork.InRoom && QuorelNetwork.IsMasterClient;

    /// <summary>The view ids of the live mobs, in ascending order.</summary>
    public static int[] MobIds() => Views(ArenaController.Instance?.Mobs);

    /// <summary>The view ids of the mobs that stand, not dead or sinking, in ascending order.</summary>
    public static int[] LivingMobIds() => Views(ArenaController.Instance?.Mobs.FindAll(mob => !mob.Healths.IsDead));

    /// <summary>The view ids of the live player units, own and remote, in ascending order.</summary>
    public static int[] PlayerIds() => Views(ArenaController.Instance?.Players);

    /// <summary>"current max" of the unit with this view id, or "" when this client has no such unit.</summary>
    public static string HealthOf(int viewId) => Find(viewId) is { } unit ? Health(unit) : "";

    /// <summary>"x y z" of the mob or player unit with this view id, or "".</summary>
    public static string PositionOf(int viewId) => Find(viewId) is { } unit
        ? string.Create(CultureInfo.InvariantCulture, $"{unit.Position.X:G7} {unit.Position.Y:G7} {unit.Position.Z:G7}")
        : "";

    static Unit? Find(int viewId)
    {
        foreach (var list in (List<Unit>?[])[ArenaController.Instance?.Mobs, ArenaController.Instance?.Players])
            foreach (var unit in list ?? [])
                if (unit.QuorelView?.ViewId == viewId && EngineObject.IsAlive(unit))
                    return unit;
        return null;
    }

    /// <summary>"experience points level" of the signed-in account.</summary>
    public static string Progress() => GameContext.Instance?.Account?.PlayerInfo is { } info
        ? string.Create(CultureInfo.InvariantCulture, $"{info.Experience} {info.Points} {info.Level}")
        : "";

    /// <summary>
    /// Puts the local unit a short way from the unit with this view id, facing it with the view behind it, as a
    /// player who walked up to it stands: the walk there is not what a scenario tests, and walking by keys would make
    /// it depend on the arena's paths.
    /// </summary>
    public static bool PlaceBeside(int viewId, float distance)
    {
        if (LocalUnit is not { } self || Find(viewId) is not { } target)
            return false;
        var away = self.Position - target.Position;
        away.Y = 0;
        away = away.Normalized == Vector3.Zero ? Vector3.Forward : away.Normalized;
        self.Transform.Position = target.Position + away * distance;
        self.Transform.Rotation = Quaternion.LookRotation(-away, Vector3.Up);
        ArenaController.PlayerArenaController?.CameraController?.ViewFromBehind();
        return true;
    }

    /// <summary>Kills the local unit, as the developer panel does; what follows is the game's own.</summary>
    public static void KillLocalUnit() => LocalUnit?.Healths.Kill();

    /// <summary>Holds a key down, or lets it go, as the desktop reports a physical key.</summary>
    public static void HoldKey(string key, bool down) => Input.ReportKey(Enum.Parse<KeyCode>(key), down);

    static string Health(Unit unit) => string.Create(CultureInfo.InvariantCulture,
        $"{unit.Healths.CurrentHealth:G7} {unit.Healths.MaxHealth:G7}");

    static int[] Views(List<Unit>? units)
    {
        var ids = new List<int>();
        foreach (var unit in units ?? [])
            if (unit.QuorelView is { } view)
                ids.Add(view.ViewId);
        ids.Sort();
        return [.. ids];
    }
}
