namespace Stage;

/// <summary>
/// Several targets seen as one: each frame, before the rigs, its transform moves to the weighted centre of its
/// live members, and <see cref="Radius"/> says how big a sphere round that centre holds them all. A rig that
/// looks at the group's transform frames the lot.
/// </summary>
public sealed class TargetGroup : Behaviour, ILiveMember
{
    private readonly List<TargetGroupMember> _members = [];

    public IReadOnlyList<TargetGroupMember> Members => _members;

    public int MemberCount => _members.Count;

    /// <summary>True when no live member has any weight.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>The radius of the sphere round the centre that holds every weighted member and its own room.</summary>
    public float Radius { get; private set; }

    int ILiveMember.LiveSlot { get; set; } = -1;

    public void AddMember(Transform target, float weight, float radius)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (FindMember(target) < 0)
            _members.Add(new TargetGroupMember(target, weight, radius));
        Refresh();
    }

    public void RemoveMember(Transform? target)
    {
        var index = FindMember(target);
        if (index >= 0)
            _members.RemoveAt(index);
        Refresh();
    }

    /// <summary>The index of a target among the members, or -1.</summary>
    public int FindMember(Transform? target) => _members.FindIndex(member => member.Target == target);

    /// <summary>Puts another member in a member's place.</summary>
    public void SetMember(int index, TargetGroupMember member)
    {
        ArgumentNullException.ThrowIfNull(member.Target);
        _members[index] = member;
        Refresh();
    }

    /// <summary>Moves the group's transform to its members' centre and works its radius out again.</summary>
    public void Refresh()
    {
        var sum = Vector3.Zero;
        var total = 0f;
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (member.Weight <= 0f || member.Target.IsDestroyed)
                continue;
            sum += member.Target.Position * member.Weight;
            total += member.Weight;
        }
        IsEmpty = total <= 0f;
        if (IsEmpty)
        {
            Radius = 0f;
            return;
        }
        var center = sum / total;
        var radius = 0f;
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (member.Weight > 0f && !member.Target.IsDestroyed)
                radius = MathF.Max(radius, Vector3.Distance(center, member.Target.Position) + member.Radius);
        }
        Radius = radius;
        Transform.Position = center;
    }

    protected override void OnEnabled()
    {
        CameraRigs.Add(this);
        Refresh();
    }

    protected override void OnDisabled() => CameraRigs.Remove(this);
}
