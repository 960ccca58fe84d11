/*
 * Answers a scenario's questions about the battle and moves, kills or steers the local unit.
 * Lookups start from LocalUnit for the player's own unit or from Find for a view id. Both read the
 * arena anew at each call, so nothing here goes stale between battles. Where the arena or unit is
 * missing, readers give "", false or an empty array instead of throwing. Numbers are written in
 * the invariant culture, so the texts parse alike on every machine.
 */
using System.Globalization;
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a battle scenario reads of a client's battle, and the keys it presses there.
public sealed partial class ClientAgent
{
    /// <summary>
    /// A unit whose engine object is gone counts as none, so callers need only a null test. A unit
    /// at zero health is still returned, which LocalIsDead depends on.
    /// </summary>
    static Unit? LocalUnit => ArenaController.Instance?.Player is { } unit && EngineObject.IsAlive(unit) ? unit : null;

    public bool HasLocalUnit() => State() == nameof(BattleArenaGameState) && LocalUnit is not null;

    public string LocalHealth() => LocalUnit is { } unit ? Health(unit) : "";

    public string LocalPosition() => LocalUnit is { } unit
        ? string.Create(CultureInfo.InvariantCulture, $"{unit.Position.X:G7} {unit.Position.Y:G7} {unit.Position.Z:G7}")
        : "";

    public bool LocalIsDead() => LocalUnit is { } unit && unit.Healths.IsDead;

    public bool IsMasterClient() => QuorelNetwork.InRoom && QuorelNetwork.IsMasterClient;

    public int[] MobIds() => Views(ArenaController.Instance?.Mobs);

    public int[] LivingMobIds() => Views(ArenaController.Instance?.Mobs.FindAll(mob => !mob.Healths.IsDead));

    public int[] PlayerIds() => Views(ArenaController.Instance?.Players);

    public string HealthOf(int viewId) => Find(viewId) is { } unit ? Health(unit) : "";

    public string PositionOf(int viewId) => Find(viewId) is { } unit
        ? string.Create(CultureInfo.InvariantCulture, $"{unit.Position.X:G7} {unit.Position.Y:G7} {unit.Position.Z:G7}")
        : "";

    /// <summary>
    /// Searches mobs before players and takes a missing list as empty. A unit without a view has a
    /// null id, which matches no number.
    /// </summary>
    static Unit? Find(int viewId)
    {
        foreach (var list in (List<Unit>?[])[ArenaController.Instance?.Mobs, ArenaController.Instance?.Players])
            foreach (var unit in list ?? [])
                if (unit.QuorelView?.ViewId == viewId && EngineObject.IsAlive(unit))
                    return unit;
        return null;
    }

    public string Progress() => GameContext.Instance?.Account?.PlayerInfo is { } info
        ? string.Create(CultureInfo.InvariantCulture, $"{info.Experience} {info.Points} {info.Level}")
        : "";

    public bool PlaceBeside(int viewId, float distance)
    {
        if (LocalUnit is not { } self || Find(viewId) is not { } target)
            return false;
        var away = self.Position - target.Position;
        away.Y = 0;
        // The direction is flat and one long: from an offset of (3, 1, 4) it becomes (0.6, 0,
        // 0.8), and a distance of 5 puts the player at the target's position plus (3, 0, 4). Two
        // units on one spot give no direction, so forward stands in.
        away = away.Normalized == Vector3.Zero ? Vector3.Forward : away.Normalized;
        self.Transform.Position = target.Position + away * distance;
        self.Transform.Rotation = Quaternion.LookRotation(-away, Vector3.Up);
        ArenaController.PlayerArenaController?.CameraController?.ViewFromBehind();
        return true;
    }

    public void KillLocalUnit() => LocalUnit?.Healths.Kill();

    /// <summary>
    /// The key must be spelled exactly as a KeyCode member, or the parse throws.
    /// </summary>
    public void HoldKey(string key, bool down) => Input.ReportKey(Enum.Parse<KeyCode>(key), down);

    static string Health(Unit unit) => string.Create(CultureInfo.InvariantCulture,
        $"{unit.Healths.CurrentHealth:G7} {unit.Healths.MaxHealth:G7}");

    /// <summary>
    /// Ids come out ascending whatever the list's order, so two clients' answers can be compared
    /// directly; units without a view are left out.
    /// </summary>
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
