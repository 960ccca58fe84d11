/*
 * Supports measuring a battle: bytes received by the room link, a bare frame to time, and a simple
 * fighter. The download figure is the transport's running total less a baseline held in a static,
 * so the baseline is set before the stretch to be measured. The fighter is called repeatedly; it
 * keeps its target between calls and holds the attack key down until the fight is ended.
 */
using System.Reflection;
using Quorel;
using Stage;
using Tovik;
using Tovik.Vardelin;
using Vardelin.Protocol.Links;

namespace Vardelin.Testing.Inside;

// What a measured battle needs of a client: what its room link downloads, its frame on its own, and a fighter's
// next move.
public sealed partial class ClientAgent
{
    static Unit? s_target;
    static long s_downloadStart;

    public void CountDownload() => s_downloadStart = RoomTransport.ReceivedBytes;

    public long Downloaded() => RoomTransport.ReceivedBytes - s_downloadStart;

    // The room client keeps its transport to itself; only a measurement looks inside.
    static ILinkHost RoomTransport => (ILinkHost)typeof(QuorelClient)
        .GetField("_host", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(QuorelNetwork.Client)!;

    /// <summary>
    /// Hands out the engine's frame itself, without the slow-load check that Tick adds, so a timing
    /// covers the frame alone.
    /// </summary>
    public Action Ticker() => Engine.Tick;

    /// <summary>
    /// Returns false, without pressing the key, when the local unit is missing or dead or no living
    /// mob is left.
    /// </summary>
    public bool Fight(int firstMob)
    {
        if (LocalUnit is not { } self || self.Healths.IsDead)
            return false;
        // Only the first choice tries the requested mob; once a target has died or gone, the
        // nearest living one replaces it.
        if (s_target is null || !EngineObject.IsAlive(s_target) || s_target.Healths.IsDead)
            s_target = s_target is null ? Find(firstMob) ?? Nearest(self) : Nearest(self);
        if (s_target is null)
            return false;
        var offset = self.Position - s_target.Position;
        // Height is dropped so that a slope does not count as distance. At 3 units away on the
        // ground the unit is moved to 1.5; at 2 it stays.
        offset.Y = 0;
        if (offset.Magnitude > 2.2f && s_target.QuorelView is { } view)
            PlaceBeside(view.ViewId, 1.5f);
        Input.ReportKey(KeyCode.F, true);
        return true;
    }

    public void EndFight() => Input.ReportKey(KeyCode.F, false);

    /// <summary>
    /// Compares squared distances, which rank the same as real ones without a square root. A tie
    /// keeps the earlier mob, and no living mob gives null.
    /// </summary>
    static Unit? Nearest(Unit self)
    {
        Unit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var mob in ArenaController.Instance?.Mobs ?? [])
        {
            if (!EngineObject.IsAlive(mob) || mob.Healths.IsDead)
                continue;
            var distance = (mob.Position - self.Position).SqrMagnitude;
            if (distance < bestDistance)
                (best, bestDistance) = (mob, distance);
        }
        return best;
    }
}
