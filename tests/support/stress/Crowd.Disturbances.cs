namespace Vardelin.Testing.Stress;

// What befalls a crowd while it plays: players leave and come back, links are cut and restored, the master hands over.
public sealed partial class Crowd
{
    /// <summary>One random disturbance. At most half the crowd is away or cut at a time, so a battle goes on.</summary>
    void Disturb()
    {
        var now = World.Clock.Now;
        var present = _members.Where(m => m.WantsBattle && !m.IsCut && m.InBattle).ToList();
        var absent = _members.Count - present.Count;
        var roll = _random.NextDouble();
        if (roll < 0.25 || present.Count == 0 || absent * 2 >= _members.Count)
        {
            if (_members.Find(m => m.IsMaster()) is { } master && present.Count > 1)
            {
                Note(master, "hands the master over");
                master.Client.SwitchMaster();
            }
            return;
        }
        // The master is picked as often as anyone: its leaving or losing the link moves the master too.
        var member = present[_random.Next(present.Count)];
        if (roll < 0.6)
        {
            member.WantsBattle = false;
            member.Until = now + 2 + 6 * _random.NextDouble();
            Note(member, FormattableString.Invariant($"leaves for the menu until {member.Until:F1}"));
        }
        else
        {
            // Some cuts are shorter than the room service's timeout and some far longer.
            member.IsCut = true;
            member.Until = now + 1 + 11 * _random.NextDouble();
            member.Link.Conditions = member.Link.Conditions with { Cut = true };
            Note(member, FormattableString.Invariant($"loses the link until {member.Until:F1}"));
        }
    }

    void Mend(CrowdMember member)
    {
        member.IsCut = false;
        member.Link.Conditions = Link;
        Note(member, "has the link back");
    }

    void Note(CrowdMember member, string what)
    {
        var master = member.IsMaster() ? " (master)" : "";
        _events.Add(FormattableString.Invariant($"{World.Clock.Now - _worldStart:F1} {member.Client.Name}{master} {what}"));
    }
}
