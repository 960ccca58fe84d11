using System.Runtime.InteropServices;

namespace Stage;

/// <summary>A member of a <see cref="LiveList{T}"/>, which keeps its place there.</summary>
internal interface ILiveMember
{
    /// <summary>The member's index in its list, or -1 while it is not in one.</summary>
    int LiveSlot { get; set; }
}

/// <summary>
/// The enabled components of one kind, for walks that copy nothing. Leaving takes constant time by moving the
/// last member into the gap, so the order is not kept.
/// </summary>
internal sealed class LiveList<T> where T : class, ILiveMember
{
    readonly List<T> _members = [];

    public int Count => _members.Count;

    public ReadOnlySpan<T> Span => CollectionsMarshal.AsSpan(_members);

    public void Add(T member)
    {
        if (member.LiveSlot >= 0)
            return;
        member.LiveSlot = _members.Count;
        _members.Add(member);
    }

    /// <summary>Forgets every member, as a test's fresh start forgets the objects they belong to.</summary>
    public void Clear()
    {
        foreach (var member in _members)
            member.LiveSlot = -1;
        _members.Clear();
    }

    public void Remove(T member)
    {
        int slot = member.LiveSlot;
        if (slot < 0)
            return;
        var last = _members[^1];
        _members[slot] = last;
        last.LiveSlot = slot;
        _members.RemoveAt(_members.Count - 1);
        member.LiveSlot = -1;
    }
}
