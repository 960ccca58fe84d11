using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

/// <summary>
/// How fast one name talks. In any minute it may send <see cref="Consts.FloodMessagesPerMinute"/> lines and
/// <see cref="Consts.FloodDataPerMinute"/> bytes of them, both times <see cref="Consts.FloodMessagesPerc"/> for each
/// level it stands at. Going over mutes it for 2^level seconds, a level higher; every
/// <see cref="Consts.FloodInBanMessageCountLevelUp"/> lines sent while muted raise the level and start the longer
/// mute afresh. Each whole minute after a mute ends forgives a level.
/// </summary>
internal sealed class ChatFlood
{
    private const long Minute = 60_000;

    private readonly Queue<(long At, int Bytes)> _lines = new();
    private int _bytes;
    private long _mutedUntil = long.MinValue;
    private long _forgivenUpTo;
    private int _linesWhileMuted;

    public int Level { get; private set; }

    /// <summary>
    /// Whether a line of so many bytes, arriving at <paramref name="now"/> (milliseconds), may go out. When it
    /// starts a mute, <paramref name="muteSeconds"/> is its length, for the sender to hear; otherwise 0.
    /// </summary>
    public bool Admit(long now, int bytes, out int muteSeconds)
    {
        muteSeconds = 0;
        if (now < _mutedUntil)
        {
            if (++_linesWhileMuted % Consts.FloodInBanMessageCountLevelUp == 0)
                muteSeconds = Mute(now);
            return false;
        }

        Forgive(now);
        while (_lines.Count > 0 && _lines.Peek().At <= now - Minute)
            _bytes -= _lines.Dequeue().Bytes;
        if (_lines.Count + 1 > Allowance(Consts.FloodMessagesPerMinute)
            || _bytes + bytes > Allowance(Consts.FloodDataPerMinute))
        {
            muteSeconds = Mute(now);
            return false;
        }

        _lines.Enqueue((now, bytes));
        _bytes += bytes;
        return true;
    }

    /// <summary>The whole part of a rate's share at this level; 60 lines at 70 % are 42, not 41.99.</summary>
    private long Allowance(int rate) => (long)Math.Floor(rate * Math.Pow(Consts.FloodMessagesPerc, Level) + 1e-3);

    // The lines before a mute are paid for by it: the rates count afresh when it ends.
    private int Mute(long now)
    {
        Level = Math.Min(Level + 1, Consts.FloodMaxLevel);
        var seconds = 1 << Level;
        _mutedUntil = now + seconds * 1000L;
        _forgivenUpTo = _mutedUntil;
        _linesWhileMuted = 0;
        _lines.Clear();
        _bytes = 0;
        return seconds;
    }

    private void Forgive(long now)
    {
        if (Level == 0)
            return;
        var minutes = (now - _forgivenUpTo) / Minute;
        if (minutes <= 0)
            return;
        Level = (int)Math.Max(0, Level - minutes);
        _forgivenUpTo += minutes * Minute;
    }
}
