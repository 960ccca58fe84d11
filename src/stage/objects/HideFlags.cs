namespace Stage;

/// <summary>Marks for editing tools. The running game ignores them; they exist so tools and code agree.</summary>
[Flags]
public enum HideFlags
{
    None = 0,

    /// <summary>The object may not be edited by hand in a tool.</summary>
    NotEditable = 1,
}
