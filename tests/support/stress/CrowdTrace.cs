namespace Vardelin.Testing.Stress;

/// <summary>
/// When a crowd's log is asked for, what each client held over time: every half second of world time, the units
/// that came and went on each client and who took itself for the master. A disagreement left at the end is read
/// back from here to the moment it began.
/// </summary>
sealed class CrowdTrace
{
    const double Every = 0.5;

    readonly Dictionary<CrowdMember, (HashSet<int> Units, bool Master)> _last = [];
    readonly List<string> _lines = [];
    double _next;

    public IReadOnlyList<string> Lines => _lines;

    public static CrowdTrace? IfAsked() =>
        Environment.GetEnvironmentVariable("VARDELIN_CROWD_LOG") is { Length: > 0 } ? new CrowdTrace() : null;

    public void Step(double time, IReadOnlyList<CrowdMember> members)
    {
        if (time < _next)
            return;
        _next = time + Every;
        foreach (var member in members)
        {
            var units = member.Client.HasQuit ? [] : member.Client.Units.Select(u => u.Id).ToHashSet();
            var master = member.IsMaster();
            var (before, wasMaster) = _last.GetValueOrDefault(member, ([], false));
            var came = units.Except(before).Order().ToList();
            var went = before.Except(units).Order().ToList();
            if (came.Count > 0 || went.Count > 0 || master != wasMaster)
                _lines.Add(FormattableString.Invariant($"trace {time:F1} {member.Client.Name}")
                    + (master != wasMaster ? (master ? " master" : " not master") : "")
                    + (came.Count > 0 ? " +" + string.Join(",", came) : "")
                    + (went.Count > 0 ? " -" + string.Join(",", went) : ""));
            _last[member] = (units, master);
        }
    }
}
