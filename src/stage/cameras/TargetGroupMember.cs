namespace Stage;

/// <summary>A target of a group: how much it pulls the group's centre, and how much room it needs round it.</summary>
public readonly record struct TargetGroupMember(Transform Target, float Weight, float Radius);
